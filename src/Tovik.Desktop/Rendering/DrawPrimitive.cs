namespace Tovik.Desktop.Rendering;

/// <summary>
/// One recorded quad (four vertices from First) or triangle (three) on a texture, with the clip it
/// was drawn under (<see cref="ClipBox.Everything"/> when unclipped), its grey amount (0: in colour) and the window box it covers.
/// </summary>
public readonly record struct DrawPrimitive(int Mode, uint Texture, int First, ClipBox Clip, float Grey, ClipBox Bounds);
