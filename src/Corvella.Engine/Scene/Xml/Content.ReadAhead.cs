using Corvella.Engine.Animation;
using Corvella.Engine.Resources;

namespace Corvella.Engine.Scene.Xml;

public static partial class Content
{
    /// <summary>
    /// The pictures and skeletons a scene or template names, through the templates it uses, each once: what its
    /// building will read. A loading screen reads them one by one beforehand, so that the build, done in one frame,
    /// finds them read.
    /// </summary>
    public static List<string> ArtNamedIn(string path)
    {
        var found = new List<string>();
        var seenArt = new HashSet<string>(StringComparer.Ordinal);
        var seenTemplates = new HashSet<string>(StringComparer.Ordinal);
        Walk(path);
        return found;

        void Walk(string templatePath)
        {
            if (!seenTemplates.Add(templatePath) || LoadTemplate(templatePath) is not { } template) return;
            foreach (var root in template.Roots) Child(root);
        }

        void Child(ChildDef child)
        {
            if (child is UseDef use)
            {
                Walk(use.Template);
                foreach (var patch in use.Patches) Components(patch.Components);
            }
            Components(child.Components);
            foreach (var c in child.Children) Child(c);
        }

        void Components(List<ComponentDef> components)
        {
            foreach (var component in components)
                foreach (var member in component.Members)
                    if (member.Member.Type == typeof(string) || member.Member.Type == typeof(Sprite)) Art(member.Text.Trim());
        }

        void Art(string text)
        {
            if (text.Length == 0 || seenArt.Contains(text)) return;
            if (Runtime.Resources.SpriteExists(text) || File.Exists(Runtime.Resources.FullPath(text + SkeletonLoader.Ending)))
            {
                seenArt.Add(text);
                found.Add(text);
            }
        }
    }

    /// <summary>Reads one of <see cref="ArtNamedIn"/>'s paths into the caches: a skeleton with its pictures, or a picture.</summary>
    public static void ReadArt(string path)
    {
        if (File.Exists(Runtime.Resources.FullPath(path + SkeletonLoader.Ending)))
        {
            try
            {
                SkeletonLibrary.Load(path);
            }
            catch (ContentException)
            {
                // The build reports it where the scene names it.
            }
            return;
        }
        Runtime.Resources.Sprite(path);
    }
}
