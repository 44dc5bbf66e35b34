using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Session;

/// <summary>
/// Level pictures kept on disk, one PNG per level file content: the name holds the asset and a
/// hash of the file's text and of <see cref="PictureVersion"/>, so an edited level (or a new look
/// of the pictures) is simply another name and is made afresh. A damaged file is logged, removed
/// and made again. Safe to use from the preview worker thread (its log lines go to warn, which
/// the caller hands to the game's log); each call touches one asset's files.
/// </summary>
public sealed class LevelPreviewCache(string folder, Action<string>? warn = null)
{
    readonly Action<string> warn = warn ?? Log.Warning;

    /// <summary>The cache's folder inside the game's data folder.</summary>
    public const string FolderName = "previews";

    /// <summary>Raise when the pictures' look changes (the art or the renderer), so kept pictures are made again.</summary>
    public const int PictureVersion = 1;

    /// <summary>The folder the pictures live in.</summary>
    public string Folder { get; } = folder;

    /// <summary>The key of a level file's content: 16 hex digits.</summary>
    public static string KeyOf(string levelText)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{PictureVersion}\n{levelText}"));
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }

    /// <summary>The file of an asset's picture for this content.</summary>
    public string PathOf(int asset, string levelText) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"Level {asset} {KeyOf(levelText)}.png"));

    /// <summary>The kept picture of this content, or null when there is none or it is damaged (removed, logged).</summary>
    public RasterImage? TryRead(int asset, string levelText)
    {
        var path = PathOf(asset, levelText);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Level preview {path} cannot be read ({e.Message}); making it again");
            return null;
        }
        var image = PngCodec.TryDecode(bytes, out var problem);
        if (image != null) return image;
        warn($"Level preview {path} is damaged ({problem}); making it again");
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps a picture for this content (written whole, then moved in) and removes the asset's pictures of older content.</summary>
    public void Write(int asset, string levelText, RasterImage picture)
    {
        var path = PathOf(asset, levelText);
        var temp = $"{path}.{Guid.NewGuid():N}.tmp"; // a second copy of the game may be writing the same picture
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, PngCodec.Encode(picture));
            File.Move(temp, path, overwrite: true);
            foreach (var old in Directory.EnumerateFiles(Folder, string.Create(CultureInfo.InvariantCulture, $"Level {asset} *.png")))
                if (!string.Equals(old, path, StringComparison.Ordinal)) TryDelete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Level preview {path} cannot be kept ({e.Message}); it is made again next time");
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { warn($"Level preview {path} cannot be removed: {e.Message}"); }
    }
}
