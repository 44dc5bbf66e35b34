using Tovik.Engine;

namespace Tovik.Game.Session;

/// <summary>
/// Opens level files: each is parsed, counted, built asleep and checked before any of its pieces
/// sets itself up, and woken only when the round is about to show. A bad file gets one log line
/// naming the file, the object and the field, and the caller treats it as a missing level.
/// </summary>
public static class LevelFile
{
    /// <summary>A level resource ("Level/Level 3") as an asleep, checked root at the scene root; null when it is missing or refused.</summary>
    public static GameObject? OpenResource(string name)
    {
        var text = Resources.TryLoadText(name);
        if (text == null)
        {
            Log.Error($"{name}: no such level file");
            return null;
        }
        return Open(text, name);
    }

    /// <summary>A level file on disk, like <see cref="OpenResource"/>; the root is named after the file.</summary>
    public static GameObject? OpenFile(string path)
    {
        string text;
        try
        {
            if (new FileInfo(path).Length > LevelLimits.MaxFileChars * 4L) return Refuse(path, "the file is far larger than any level");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Level file {path} cannot be read: {e.Message}");
            return null;
        }
        var root = Open(text, path);
        if (root != null) root.Name = Path.GetFileNameWithoutExtension(path);
        return root;
    }

    /// <summary>Level text from anywhere (source names it in the log); see <see cref="OpenResource"/>.</summary>
    public static GameObject? Open(string text, string source)
    {
        if (text.Length > LevelLimits.MaxFileChars) return Refuse(source, $"{text.Length} characters, at most {LevelLimits.MaxFileChars}");
        Template template;
        try
        {
            template = Template.Parse(text, source);
        }
        catch (TemplateException e)
        {
            Log.Error(e.Message);
            return null;
        }
        // Counted before anything is built: a file of many pieces would otherwise fill the memory first.
        if (template.ObjectCount > LevelLimits.MaxObjects)
            return Refuse(source, $"{template.ObjectCount} objects, at most {LevelLimits.MaxObjects}");

        // Built under a switched-off parent, so that nothing of it wakes before its values are checked.
        var holder = new GameObject("Level check");
        holder.SetActive(false);
        try
        {
            var root = template.TryInstantiate(holder.Transform);
            if (root == null) return null;
            if (LevelFileCheck.Find(root) is { } problem) return Refuse(source, problem);
            root.SetActive(false);
            root.Transform.SetParent(null);
            return root;
        }
        finally
        {
            holder.DestroyImmediate(); // with a refused level inside it; nothing of it has woken
        }
    }

    /// <summary>
    /// Wakes an opened level (its pieces set themselves up now). False, with one more log line after
    /// the piece's own error, when a piece failed in its set-up; the level is then taken away.
    /// </summary>
    public static bool Wake(GameObject root, string source)
    {
        var world = root.World;
        int failures = world.ExceptionCount;
        root.SetActive(true);
        if (world.ExceptionCount == failures) return true;
        Log.Error($"{source}: a piece of the level failed to set up (the error above); the level is not played");
        root.SetActive(false);
        root.Destroy();
        return false;
    }

    static GameObject? Refuse(string source, string problem)
    {
        Log.Error($"{source}: {problem}");
        return null;
    }
}
