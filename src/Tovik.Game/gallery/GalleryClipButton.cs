using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>A sound button: plays its clip through the board when clicked; while its loop sounds, its icon throbs.</summary>
public sealed class GalleryClipButton : Component
{
    float phase;

    /// <summary>The clip's name in the sound bank.</summary>
    public string Clip { get; set; } = "";

    public GallerySoundBoard? Board { get; set; }

    /// <summary>The button that plays the clip.</summary>
    public Button? Button { get; set; }

    /// <summary>The icon that throbs while the loop sounds.</summary>
    public RectTransform? Icon { get; set; }

    protected override void Awake() => Button?.OnClick.AddListener(Play);

    /// <summary>Plays (or, for a sounding loop, stops) the clip.</summary>
    public void Play() => Board?.Play(Clip);

    protected override void LateUpdate()
    {
        if (Icon == null || Board == null) return;
        bool looping = Board.IsLooping(Clip);
        phase = looping ? phase + World.Time.UnscaledDeltaTime : 0f;
        float scale = looping ? 1f + 0.18f * MathF.Abs(MathF.Sin(phase * 6f)) : 1f;
        var s = new Vector2(scale);
        if (Icon.Transform.LocalScale != s) Icon.Transform.LocalScale = s;
    }
}
