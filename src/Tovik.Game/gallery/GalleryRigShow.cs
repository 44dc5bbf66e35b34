using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Gallery;

/// <summary>
/// Plays a rig's animations one after another, each looping until it has played for at least
/// <see cref="TurnSeconds"/> and then handing over at the end of a pass, wearing a face per
/// animation and lighting the chip of the one playing; steps through the rig's skins on request.
/// </summary>
public sealed class GalleryRigShow : Component
{
    int playing = -1, skin;

    /// <summary>The rig shown.</summary>
    public RigAnimation? Rig { get; set; }

    /// <summary>The animations played in turn.</summary>
    public string[] Animations { get; set; } = [];

    /// <summary>The picture of the face part with each animation (null keeps the one shown).</summary>
    public Sprite?[] Faces { get; set; } = [];

    /// <summary>The part the faces are shown on; no animation keys it.</summary>
    public Image? Face { get; set; }

    /// <summary>Shortest time an animation keeps its turn, in seconds of rig time.</summary>
    public float TurnSeconds { get; set; } = 2.4f;

    /// <summary>The skins the switch steps through, and what it shows for each.</summary>
    public string[] Skins { get; set; } = [];
    public string[] SkinTitles { get; set; } = [];

    /// <summary>One chip per animation; the playing one is lit, the others greyed.</summary>
    public Image[] Chips { get; set; } = [];

    /// <summary>Shows the skin's title.</summary>
    public Label? SkinLabel { get; set; }

    /// <summary>One dot per skin; the shown one is lit.</summary>
    public Image[] SkinDots { get; set; } = [];

    /// <summary>Pops when the skin changes.</summary>
    public Transform? Stage { get; set; }

    /// <summary>The index of the animation playing now (-1 before the first frame).</summary>
    public int Playing => playing;

    /// <summary>The skin shown now.</summary>
    public string CurrentSkin => skin < Skins.Length ? Skins[skin] : RigData.DefaultSkinName;

    protected override void Start()
    {
        if (Rig == null || Animations.Length == 0) return;
        Rig.OnLoopComplete += PassEnded;
        PlayAt(0);
        ShowSkinTitle();
    }

    protected override void OnDestroy()
    {
        if (Rig != null) Rig.OnLoopComplete -= PassEnded;
    }

    /// <summary>Shows the next (step 1) or previous (step -1) skin with a pop.</summary>
    public void StepSkin(int step)
    {
        if (Rig == null || Skins.Length == 0) return;
        skin = ((skin + step) % Skins.Length + Skins.Length) % Skins.Length;
        Rig.SetSkin(Skins[skin]);
        ShowFace(); // a skin puts every part's own picture back
        ShowSkinTitle();
        if (Stage == null) return;
        Stage.KillTweens();
        Stage.LocalScale = new Vector2(1.12f, 0.9f);
        Stage.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetRealtime();
    }

    void PassEnded(TrackEntry entry)
    {
        if (entry.TrackIndex == 0 && entry.TrackTime >= TurnSeconds - 1e-3f) PlayAt((playing + 1) % Animations.Length);
    }

    void PlayAt(int index)
    {
        playing = index;
        Rig!.SetAnimation(0, Animations[index], true);
        ShowFace();
        for (int i = 0; i < Chips.Length; i++)
        {
            bool lit = i == index;
            Chips[i].Greyscale = lit ? 0f : 1f;
            Chips[i].Color = lit ? Color.White : Color.White.WithAlpha(0.55f);
        }
    }

    void ShowFace()
    {
        if (Face != null && playing >= 0 && playing < Faces.Length && Faces[playing] is { } face) Face.Sprite = face;
    }

    void ShowSkinTitle()
    {
        if (SkinLabel != null && skin < SkinTitles.Length) SkinLabel.Text = SkinTitles[skin];
        for (int i = 0; i < SkinDots.Length; i++)
            SkinDots[i].Color = i == skin ? GalleryPalette.Face(GalleryTone.Neutral) : GalleryPalette.Track;
    }
}
