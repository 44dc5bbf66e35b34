using System.Runtime.InteropServices;

namespace Tovik.Desktop.Rendering;

/// <summary>One recorded corner: window pixels, texture coordinates and a premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(float X, float Y, float U, float V, Raylib_cs.Color Color);
