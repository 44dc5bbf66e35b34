using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>One laid-out line of a label: its text, the top-left corner of the line in the label's local space (y up) and its width.</summary>
public readonly record struct LabelLine(string Text, Vector2 TopLeft, float Width);
