using System.Collections;
using Tovik.Engine;
using Tovik.Engine.Animation;

namespace Tovik.Game.Ui;

/// <summary>
/// The hero on the home screen: one animation once, then a second one looping, and every 30
/// seconds the pair starts again.
/// </summary>
public sealed class AnimationHome : Component
{
    public const float LoopSeconds = 30f;

    public RigAnimation? uiSpine;
    public string anim1 = "";
    public string anim2 = "";

    protected override void OnEnable() => StartRoutine(Loop());

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator Loop()
    {
        while (true)
        {
            if (uiSpine != null)
            {
                uiSpine.ClearTracks();
                var first = uiSpine.SetAnimation(0, anim1, false);
                if (first != null) first.Complete += PlaySecond;
                else PlaySecond(null);
            }
            yield return WaitFor.Seconds(LoopSeconds);
        }
    }

    void PlaySecond(TrackEntry? _)
    {
        if (uiSpine != null && GameObject.ActiveInHierarchy) uiSpine.SetAnimation(1, anim2, true);
    }
}
