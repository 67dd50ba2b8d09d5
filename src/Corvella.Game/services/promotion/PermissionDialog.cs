using System.Text.RegularExpressions;
using Corvella.Engine.Input;
using Corvella.Engine.Text;
using Corvella.Game.Ui.Panels;

namespace Corvella.Game.Services.Promotion;

/// <summary>The terms-and-privacy consent box; the first scene keeps it hidden and nothing shows it.</summary>
public partial class PermissionDialog : PopupDialog, IPointerClickHandler
{
    public PermissionDialog() => allowNoCancel = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        allowCancel = false;
    }

    public PermissionDialog ShowDialog()
    {
        Show();
        startShow();
        return this;
    }

    public override void Close()
    {
        base.Close();
        PopWindowStack(yesClose);
        PopWindowStack(false);
    }

    /// <summary>
    /// Opens the link tapped. Its id names a page ("terms", "privacy"), never an address of its own: a text that
    /// carried a file path or a program would otherwise be launched.
    /// </summary>
    public virtual void OnPointerClick(PointerEventData e)
    {
        if (RichTextLinks.LinkAt(desc, e) is { } id) LinkPages.Open(id);
    }

    /// <summary>Opens the terms page for every "terms" link of the text and the privacy page for every "privacy" one.</summary>
    public void SetLink()
    {
        if (desc == null) return;
        foreach (Match m in LinkTag().Matches(desc.Text))
        {
            var id = m.Groups[1].Value;
            if (id is LinkPages.Terms or LinkPages.Privacy) LinkPages.Open(id);
        }
    }

    [GeneratedRegex("<link=([^>]+)>")]
    private static partial Regex LinkTag();
}
