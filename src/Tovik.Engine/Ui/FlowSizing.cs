namespace Tovik.Engine.Ui;

/// <summary>Who decides sizes on one axis of a flow layout.</summary>
public enum FlowSizing
{
    /// <summary>Each child keeps its own size (or its layout element's preferred size); flexible children take what is left.</summary>
    Keep,

    /// <summary>Children share the container's space: along the line by flexible weight (1 each unless a layout element says), across it they fill it.</summary>
    Stretch,

    /// <summary>Children keep their own sizes and the container takes the size of its content (padding included).</summary>
    FitContent,
}
