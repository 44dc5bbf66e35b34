using System.Runtime.InteropServices;
using Raylib_cs;
using Tovik.Engine.Audio;

namespace Tovik.Desktop;

/// <summary>
/// A clip as WAV bytes in unmanaged memory, for music streams: raylib's stream decoder keeps
/// reading the bytes it was given while it plays, so they must neither move nor go away before
/// every stream on them is unloaded. Streams of one clip share the bytes (they are only read).
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    byte* data;

    public LoopStream(AudioClip clip)
    {
        Clip = clip;
        // The stream loops the whole file, so it holds the looped region only.
        byte[] wav = WavEncoder.Encode(clip, clip.LoopStart, clip.LoopEnd - clip.LoopStart);
        Size = wav.Length;
        data = (byte*)NativeMemory.Alloc((nuint)Size);
        wav.CopyTo(new Span<byte>(data, Size));
    }

    public AudioClip Clip { get; }

    public int Size { get; }

    /// <summary>A new stream over the bytes; null when raylib could not open it.</summary>
    public Music? Open()
    {
        if (data == null) return null;
        Music music;
        fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, Size);
        // IsMusicValid says yes to a stream without an audio buffer, so check the buffer too.
        if (!Raylib.IsMusicValid(music) || music.Stream.Buffer == IntPtr.Zero)
        {
            if (music.CtxData != null) Raylib.UnloadMusicStream(music);
            return null;
        }
        return music;
    }

    /// <summary>Frees the bytes; only after every stream opened on them is unloaded.</summary>
    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
