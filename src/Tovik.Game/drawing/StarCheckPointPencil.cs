using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Sound;

namespace Tovik.Game.Drawing;

/// <summary>One star marker under the ink bar: it bobs while its star is still earned and goes out once.</summary>
public sealed class StarCheckPointPencil : Component
{
    public RectTransform? mainImg;
    Vector2 startAnchorPos;
    public RectTransform? starHighlight;
    bool isDone;

    public bool IsDone => isDone;

    public void SetPosition(Vector2 anchorPos)
    {
        isDone = false;
        if (mainImg != null) mainImg.AnchoredPosition = anchorPos;
        startAnchorPos = anchorPos;
    }

    /// <summary>Relights the marker and starts its endless bob (8 units up and down, 1 s each way).</summary>
    public void AnimOnStart()
    {
        isDone = false;
        if (starHighlight != null)
        {
            Tweens.Kill(starHighlight.Transform);
            starHighlight.Transform.LocalScale = Vector2.One;
            starHighlight.GameObject.SetActive(true);
        }
        GameObject.SetActive(true);
        if (mainImg == null) return;
        Tweens.Kill(mainImg);
        mainImg.AnchoredPosition = startAnchorPos;
        mainImg.TweenAnchorPosY(startAnchorPos.Y + 8f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    /// <summary>The fill left this marker's band: a chime, the bob stops and the glow shrinks away.</summary>
    public void AnimDisable()
    {
        if (isDone) return;
        var sound = SoundManager.Instance;
        var bar = PencilEnergyUi.Instance;
        sound?.PlaySfx(sound.sfxGameplay, bar?.runOutOfStarAudio);
        isDone = true;
        if (mainImg != null)
        {
            Tweens.Kill(mainImg);
            mainImg.AnchoredPosition = startAnchorPos;
        }
        if (starHighlight == null) return;
        var glow = starHighlight;
        glow.Transform.TweenScale(0f, 0.2f).SetEase(Ease.InBounce).OnComplete(() => glow.GameObject.SetActive(false));
    }

    public float GetPosY() => mainImg?.AnchoredPosition.Y ?? 0f;

    protected override void OnDisable()
    {
        if (starHighlight != null) Tweens.Kill(starHighlight.Transform);
        if (mainImg != null) Tweens.Kill(mainImg);
    }
}
