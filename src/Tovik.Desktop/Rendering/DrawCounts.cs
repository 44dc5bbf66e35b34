namespace Tovik.Desktop.Rendering;

/// <summary>
/// What one frame asked of the GPU: draw calls (runs of primitives sharing a texture and a kind),
/// how many of them changed the texture, how many times the batch was flushed early (a clip, a
/// shader or a full batch), and the pixels in the boxes around the primitives drawn, inside
/// their clips (overdraw included; a triangle counts as its box).
/// </summary>
public readonly record struct DrawCounts(int DrawCalls, int TextureSwitches, int Flushes, double CoveredPixels);
