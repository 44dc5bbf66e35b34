namespace Tovik.Engine.Ui;

/// <summary>How an image shows a partial <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>A horizontal band from the left or right edge.</summary>
    Horizontal,

    /// <summary>A pie slice sweeping around the centre from one edge.</summary>
    Radial360,
}
