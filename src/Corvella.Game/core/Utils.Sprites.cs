using Corvella.Engine;
using Corvella.Engine.Resources;
using SkiaSharp;

namespace Corvella.Game.Core;

public static partial class Utils
{
    /// <summary>Pixels per canvas unit of a picture read from disk.</summary>
    const float DiskPixelsPerUnit = 100;

    public static Sprite? LoadSpriteHEXIE(string path) => LoadSprite(path);

    public static Sprite? LoadSMSSprite(string name) => LoadSprite("UI/Phone/SMS/SMS_" + name);

    /// <summary>A message portrait, or the unknown sender's when there is none for the key.</summary>
    public static Sprite? LoadSMSPortrait(string key) => LoadSMSSprite(key) ?? LoadSMSSprite("Unknow");

    /// <summary>The small item pictures of the current stage: the atlas named after its scenario key.</summary>
    public static string LoadInventroyAtlas() => $"UI/Explore/Inventory/Small/{TmpData.Instance?.CurrentSenarioKey}Inventory_small";

    /// <summary>
    /// A picture file inside the data folder as a sprite over the whole picture, its origin at the lower-left
    /// corner; none when there is no file or it is no picture.
    /// </summary>
    public static Sprite? LoadSpriteFromDisk(string path)
    {
        var bytes = Runtime.Platform.Storage.FileExists(path) ? Runtime.Platform.Storage.Read(path) : null;
        if (bytes == null) return null;
        var image = SKImage.FromEncodedData(bytes);
        if (image == null)
        {
            Log.Error("Load Texture Failed,Path:" + path);
            return null;
        }
        var sprite = new Sprite(path, image, 1 / DiskPixelsPerUnit) { Origin = new SKPoint(0, image.Height / DiskPixelsPerUnit) };
        if (sprite.Size.Width <= 0 || sprite.Size.Height <= 0)
        {
            Log.Error("CreateSprite Failed,Path:" + path);
            return null;
        }
        return sprite;
    }
}
