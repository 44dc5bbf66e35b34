using System.Text;
using Tovik.Engine;
using Tovik.Engine.Audio;

namespace Tovik.Game.Sound;

/// <summary>
/// Keeps the synthesised bank on disk, sample for sample, in a
/// file named after the build of the game that made it: the recipes are code, so a new build
/// makes a new file and an old one is never read. A damaged file is logged, removed and made again.
/// </summary>
public static class SoundBankCache
{
    const string Magic = "TOVIK-SOUNDBANK-1";

    /// <summary>The cache file for this build of the game in folder.</summary>
    public static string PathIn(string folder) =>
        Path.Combine(folder, $"soundbank-{typeof(SoundBank).Assembly.ManifestModule.ModuleVersionId:N}.bin");

    /// <summary>The bank from folder's cache file when it holds this build's clips; otherwise synthesised and written there.</summary>
    public static SoundBank LoadOrCreate(string folder)
    {
        string path = PathIn(folder);
        if (File.Exists(path))
        {
            try
            {
                if (Read(path) is { } cached) return cached;
                Log.Warning($"Sound bank cache {path} does not match this build; making the sounds again");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException or FormatException)
            {
                Log.Warning($"Sound bank cache {path} cannot be read ({e.Message}); making the sounds again");
            }
            Remove(path); // a bad file is never read twice, even when the new one cannot be written
        }
        var bank = SoundBank.Create();
        try
        {
            Directory.CreateDirectory(folder);
            Write(bank, path);
            // Files of earlier builds are never read again.
            foreach (var old in Directory.EnumerateFiles(folder, "soundbank-*.bin"))
                if (old != path) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound bank cache {path} cannot be written: {e.Message}");
        }
        return bank;
    }

    static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound bank cache {path} cannot be removed: {e.Message}");
        }
    }

    static SoundBank? Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        if (reader.ReadString() != Magic) return null;
        int count = reader.ReadInt32();
        var names = SoundBank.Names.ToList();
        if (count != names.Count) return null;
        var clips = new AudioClip[count];
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            int rate = reader.ReadInt32(), channels = reader.ReadInt32(), samples = reader.ReadInt32();
            if (name != names[i] || rate <= 0 || channels is < 1 or > 2 || samples < 0 || samples > 1 << 26 || samples % channels != 0) return null;
            var data = new float[samples];
            reader.BaseStream.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(data.AsSpan()));
            clips[i] = new AudioClip(name, data, rate, channels);
        }
        return SoundBank.FromClips(clips);
    }

    static void Write(SoundBank bank, string path)
    {
        string temp = path + ".tmp";
        using (var writer = new BinaryWriter(File.Create(temp), Encoding.UTF8))
        {
            writer.Write(Magic);
            writer.Write(bank.Clips.Count);
            foreach (var clip in bank.Clips)
            {
                writer.Write(clip.Name);
                writer.Write(clip.SampleRate);
                writer.Write(clip.Channels);
                writer.Write(clip.Samples.Length);
                writer.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples));
            }
        }
        File.Move(temp, path, overwrite: true);
    }
}
