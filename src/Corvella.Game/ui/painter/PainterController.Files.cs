/*
 * Keeps the painter's board as PNG files in platform storage and handles the save, load and new
 * buttons. The handlers read the input fields and drop unusable input, then hand over to Save,
 * Load or New. The board's current name is the link between them: Save writes under it, and a
 * successful Load sets it. Storage failures are logged and come back as false, not as exceptions.
 */
using System.Globalization;
using Corvella.Engine;
using Corvella.Engine.Rendering.Effects;
using Corvella.Game.Core;
using SkiaSharp;

namespace Corvella.Game.Ui.Painter;

public sealed partial class PainterController
{
    public const string FOLDER_PATTERN = "{0}/Paintings";
    public const string FILE_PATTERN = "{0}/Paintings/note-{1}.png";

    /// <summary>PNG compression level; the images are small notes, so speed matters more than size.</summary>
    const int PngQuality = 100;

    static string Folder => string.Format(CultureInfo.InvariantCulture, FOLDER_PATTERN, "").TrimStart('/');

    /// <summary>
    /// The empty first argument leaves a leading slash, which is trimmed to give a path relative to
    /// the storage root: "cat" becomes "Paintings/note-cat.png".
    /// </summary>
    static string FileOf(string name) => string.Format(CultureInfo.InvariantCulture, FILE_PATTERN, "", name).TrimStart('/');

    /// <summary>
    /// Used for log messages only; storage calls take the relative path.
    /// </summary>
    static string OnDisk(string relative) => Runtime.Platform.Storage.Root + "/" + relative;

    /// <summary>Writes the board as a PNG under <see cref="fileName"/>; true when the file is written whole.</summary>
    public bool Save()
    {
        // The name is checked here too, since callers other than the save button can reach this
        // method.
        if (texture == null || fileName == null || !PaintingNames.IsValid(fileName)) return false;
        var path = FileOf(fileName);
        Log.Info("SAVE: " + OnDisk(path));
        try
        {
            Utils.MakeDir(Folder);
            using var bitmap = texture.ReadPixels();
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, PngQuality);
            // Written beside it first, so a failed write leaves the earlier picture as it was.
            var temporary = path + ".part";
            Runtime.Platform.Storage.Write(temporary, data.AsSpan());
            Runtime.Platform.Storage.Move(temporary, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PainterController: could not save {OnDisk(path)}: {e.Message}");
            return false;
        }
    }

    /// <summary>Makes the picture saved under <paramref name="name"/> the board; a missing or broken file leaves the board as it was.</summary>
    public bool Load(string name)
    {
        if (!PaintingNames.IsValid(name)) return false;
        var path = FileOf(name);
        Log.Info("LOAD: " + OnDisk(path));
        byte[]? bytes;
        try
        {
            bytes = Runtime.Platform.Storage.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"PainterController: could not read {OnDisk(path)}: {e.Message}");
            return false;
        }
        // Null means there was no file to read, as opposed to a read that failed.
        if (bytes == null)
        {
            Log.Error($"PainterController: no painting at {OnDisk(path)}");
            return false;
        }
        using var decoded = SKBitmap.Decode(bytes);
        // Decoding and the size check come before the old board is torn down, so a refused file
        // costs nothing.
        if (decoded == null || !CanvasTexture.IsValidSize(decoded.Width, decoded.Height))
        {
            Log.Error($"PainterController: {OnDisk(path)} is not a picture a board can hold");
            return false;
        }
        // The board is rebuilt at the picture's own size before the pixels go in; a 300 by 200
        // picture gives a 300 by 200 board.
        Uninitialize();
        Initialize(decoded.Width, decoded.Height);
        texture?.WritePixels(decoded);
        // A later Save now writes back to the file just loaded.
        fileName = name;
        return true;
    }

    void onSaveClicked()
    {
        var name = fileNameInputField?.Text ?? "";
        if (name.Length == 0) return;
        if (!PaintingNames.IsValid(name))
        {
            Log.Warning($"PainterController: '{name}' can't be a painting's name.");
            return;
        }
        // Save takes its name from this field, so it is set first, and it stays set even if the
        // save fails.
        fileName = name;
        if (Save()) Log.Info("SAVED.");
    }

    void onLoadClicked()
    {
        var name = fileNameInputField?.Text ?? "";
        if (name.Length == 0) return;
        if (!PaintingNames.IsValid(name))
        {
            Log.Warning($"PainterController: '{name}' can't be a painting's name.");
            return;
        }
        // Load sets the current name itself, and only on success, so a failed load keeps the
        // earlier one.
        if (Load(name)) Log.Info("LOADED.");
    }

    void onNewClicked()
    {
        // A size that does not parse is ignored without a message, and the board stays.
        if (!PaintingNames.TryParseSize(widthInputField?.Text ?? "", heightInputField?.Text ?? "", out var w, out var h)) return;
        if (New(w, h)) Log.Info("NEWED.");
    }
}
