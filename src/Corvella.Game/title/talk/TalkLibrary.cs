using Corvella.Engine;
using Corvella.Engine.Scene.Xml;

namespace Corvella.Game.Title.Talk;

/// <summary>Loads talk scripts from the content folder by key; a missing or faulty script is logged and none.</summary>
public static class TalkLibrary
{
    public static TalkScript? Load(string key)
    {
        var path = TalkScript.PathOf(key);
        var text = Runtime.Resources.Text(path);
        if (text == null) return null;
        try
        {
            return TalkParser.Parse(key, path, text);
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }
}
