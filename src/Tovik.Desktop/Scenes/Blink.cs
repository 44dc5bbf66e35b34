/*
 * Start hides the eyelids and starts an endless routine that waits 2.6 s, shows them for 0.14 s
 * and hides them again; the null checks let it run without any eyelids assigned.
 */
using System.Collections;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Scenes;

/// <summary>Shows closed eyelids for a moment every few seconds.</summary>
public sealed class Blink : Component
{
    public SpriteRenderer? Eyelids;

    protected override void Start()
    {
        if (Eyelids != null) Eyelids.Enabled = false;
        StartRoutine(Loop());
    }

    IEnumerator Loop()
    {
        while (true)
        {
            yield return WaitFor.Seconds(2.6f);
            if (Eyelids != null) Eyelids.Enabled = true;
            yield return WaitFor.Seconds(0.14f);
            if (Eyelids != null) Eyelids.Enabled = false;
        }
    }
}
