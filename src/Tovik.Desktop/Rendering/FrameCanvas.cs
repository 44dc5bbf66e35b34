using Raylib_cs;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The picture the window shows, kept in a texture of the window's size between frames, so a
/// frame repaints only what changed (see <see cref="DamageGrid"/>) and then copies the whole
/// picture to the window. Its pixels are opaque, so the copy needs no blending.
/// </summary>
public sealed class FrameCanvas : IDisposable
{
    RenderTexture2D target;

    /// <summary>Before a frame: a canvas of the window's size; true when it is new (nothing on it yet).</summary>
    public bool Prepare(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        return true;
    }

    /// <summary>Repaints each box from the recorded frame (see <see cref="Gfx.Replay"/>).</summary>
    public void Repaint(List<ClipBox> boxes)
    {
        if (boxes.Count == 0) return;
        Raylib.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        foreach (var box in boxes) Gfx.Replay(box);
        Raylib.EndTextureMode();
    }

    /// <summary>Inside BeginDrawing: copies the picture to the window, texel for pixel (a texture's rows run upwards: flipped).</summary>
    public void Present()
    {
        var t = target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
