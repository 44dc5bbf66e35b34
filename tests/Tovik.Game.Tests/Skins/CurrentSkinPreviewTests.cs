/*
 * Checks that a preview takes the current skin when it is shown, follows changes while visible and
 * ignores them while hidden. Skin changes take two steps: SetSkin stores the name and
 * RaiseChangeSkin tells the listeners.
 */
using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Session;
using Tovik.Game.Tests.Screens;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Skins;

/// <summary>A screen's preview of the current skin follows the store from a fresh install on.</summary>
public class CurrentSkinPreviewTests
{
    [Fact]
    public void The_preview_shows_skin_1_on_a_fresh_install_and_follows_every_skin_change_while_shown()
    {
        using var rig = new ScreenRig();
        var holder = UiKit.Centered("Preview", rig.Canvas, new System.Numerics.Vector2(300f));
        // Inactive while it is put together, so that the component is first enabled with its
        // animation already assigned.
        holder.GameObject.SetActive(false);
        var preview = holder.GameObject.AddComponent<ChangeAnimSpinRuntime>();
        preview.mainPreviewAnim = HeroPreview.Build(holder.Transform, 2f);
        holder.GameObject.SetActive(true);
        rig.Host.Step();
        Assert.Equal(("skin_1", "idle_breathe"), (preview.mainPreviewAnim!.SkinName, preview.mainPreviewAnim.GetCurrent(0)?.Animation.Name));

        SLSystem.SetSkin("skin_12");
        GameManager.RaiseChangeSkin();
        Assert.Equal("skin_12", preview.mainPreviewAnim.SkinName);
        holder.GameObject.SetActive(false);
        // Changed while hidden, so that skin_12 staying on proves the event was not heard, and
        // skin_5 appearing later proves the store is read on showing.
        SLSystem.SetSkin("skin_5");
        GameManager.RaiseChangeSkin();                             // hidden: not listening
        Assert.Equal("skin_12", preview.mainPreviewAnim.SkinName);
        holder.GameObject.SetActive(true);                        // shown again: the skin worn now
        Assert.Equal("skin_5", preview.mainPreviewAnim.SkinName);
    }
}
