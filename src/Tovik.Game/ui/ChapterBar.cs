using System.Globalization;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// A progress bar of a chapter's level list (stars earned, levels passed): its fill and its
/// "{0}/{1}" count up from zero each time it is set, on real time.
/// </summary>
public sealed class ChapterBar : Component
{
    public const float CountSeconds = 0.6f;

    public Image? fill;
    public Label? valueText;

    int value, max;
    float shown;

    public int Value => value;
    public int Max => max;

    public void Init(int current, int total)
    {
        value = Math.Max(0, current);
        max = Math.Max(0, total);
        Tweens.Kill(this);
        Show(0f);
        if (!GameObject.ActiveInHierarchy) { Show(value); return; }
        Tweens.To(() => shown, Show, value, CountSeconds).SetEase(Ease.OutQuad).SetRealtime().SetTarget(this).SetLink(GameObject);
    }

    void Show(float amount)
    {
        shown = amount;
        if (fill != null) fill.FillAmount = max > 0 ? Math.Clamp(amount / max, 0f, 1f) : 0f;
        if (valueText != null) valueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (int)MathF.Round(amount), max);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        Show(value);
    }
}
