using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;

namespace Tovik.Game.Ui;

/// <summary>Shows Tovik in the skin he wears now, each time its screen comes up.</summary>
public sealed class DogPortrait : Component
{
    public Image? image;

    protected override void OnEnable()
    {
        if (image != null) image.Sprite = DogArt.Cheer(DogArt.CoatOf(SLSystem.GetCurrentSkin()));
    }
}
