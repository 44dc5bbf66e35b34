namespace Tovik.Engine.Ui;

/// <summary>How a flow layout lines its children up, in sibling order.</summary>
public enum FlowDirection
{
    /// <summary>One row, left to right.</summary>
    Row,

    /// <summary>One column, top to bottom.</summary>
    Column,

    /// <summary>Rows of a fixed number of columns, left to right, then top to bottom.</summary>
    Grid,
}
