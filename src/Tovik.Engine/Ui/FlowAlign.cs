namespace Tovik.Engine.Ui;

/// <summary>Where a flow layout's content sits on one axis when it leaves space free.</summary>
public enum FlowAlign
{
    /// <summary>Left on the horizontal axis, top on the vertical one.</summary>
    Start,

    Center,

    /// <summary>Right on the horizontal axis, bottom on the vertical one.</summary>
    End,
}
