using Corvella.Engine;
using Corvella.Engine.Controls;
using Corvella.Engine.Scene;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Dev;

/// <summary>A bench for trying the shine and grey looks on one image, each with its own button.</summary>
public sealed class Test : Component
{
    public const string ShineShader = "Shaders/Shine", GreyShader = "Shaders/Grey";

    /// <summary>Where the shine's band stands across the image, 0 to 1.</summary>
    public const float ShineLocation = 0.5f;

    /// <summary>How much darker than plain grey the grey look is.</summary>
    public const float GreyscaleLuminosity = -0.5f;

    public Button? button1, button2;
    public Image? image;
    public List<Person> people = new();
    public List<StudentScore> scores = new();
    public List<ModalDialogBehavior> dialogs = new();
    public string atlas = "UI/Icons/icon_atlas";

    protected override void OnCreate()
    {
        button1?.OnClick.AddListener(ShineOn);
        button2?.OnClick.AddListener(GreyOn);
    }

    void ShineOn()
    {
        if (image == null) return;
        var shine = Runtime.Resources.Material(ShineShader);
        shine?.SetFloat("progress", ShineLocation);
        image.Material = shine;
    }

    void GreyOn()
    {
        if (image == null) return;
        var grey = Runtime.Resources.Material(GreyShader);
        grey?.SetFloat("amount", 1);
        grey?.SetFloat("luminosity", GreyscaleLuminosity);
        image.Material = grey;
    }
}
