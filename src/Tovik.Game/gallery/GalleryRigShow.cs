using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Ui;

namespace Tovik.Game;

/// <summary>
/// Plays a rig's animations one after another, each once, starting the next when one
/// completes, and lights the chip of the one playing; steps through the rig's skins on request.
/// </summary>
public sealed class GalleryRigShow : Component
{
    int playing = -1, skin;

    /// <summary>The rig shown.</summary>
    public RigAnimation? Rig { get; set; }

    /// <summary>The animations played in turn.</summary>
    public string[] Animations { get; set; } = [];

    /// <summary>The skins the switch steps through, and what it shows for each.</summary>
    public string[] Skins { get; set; } = [];
    public string[] SkinTitles { get; set; } = [];

    /// <summary>One chip per animation; the playing one is lit, the others greyed.</summary>
    public Image[] Chips { get; set; } = [];

    /// <summary>Shows the skin's title.</summary>
    public Label? SkinLabel { get; set; }

    /// <summary>Pops when the skin changes.</summary>
    public Transform? Stage { get; set; }

    /// <summary>The index of the animation playing now (-1 before the first frame).</summary>
    public int Playing => playing;

    /// <summary>The skin shown now.</summary>
    public string CurrentSkin => skin < Skins.Length ? Skins[skin] : RigData.DefaultSkinName;

    protected override void Start()
    {
        if (Rig == null || Animations.Length == 0) return;
        Rig.OnComplete += Next;
        PlayAt(0);
        ShowSkinTitle();
    }

    protected override void OnDestroy()
    {
        if (Rig != null) Rig.OnComplete -= Next;
    }

    /// <summary>Shows the next (step 1) or previous (step -1) skin with a pop.</summary>
    public void StepSkin(int step)
    {
        if (Rig == null || Skins.Length == 0) return;
        skin = ((skin + step) % Skins.Length + Skins.Length) % Skins.Length;
        Rig.SetSkin(Skins[skin]);
        ShowSkinTitle();
        if (Stage == null) return;
        Stage.KillTweens();
        Stage.LocalScale = new Vector2(1.12f, 0.9f);
        Stage.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetRealtime();
    }

    void Next(TrackEntry entry)
    {
        if (entry.TrackIndex == 0) PlayAt((playing + 1) % Animations.Length);
    }

    void PlayAt(int index)
    {
        playing = index;
        Rig!.SetAnimation(0, Animations[index], false);
        for (int i = 0; i < Chips.Length; i++)
        {
            bool lit = i == index;
            Chips[i].Greyscale = lit ? 0f : 1f;
            Chips[i].Color = lit ? Color.White : Color.White.WithAlpha(0.55f);
        }
    }

    void ShowSkinTitle()
    {
        if (SkinLabel != null && skin < SkinTitles.Length) SkinLabel.Text = SkinTitles[skin];
    }
}
