namespace Tovik.Engine;

/// <summary>
/// Plays the tweens of one world. Added by the world's first tween; each frame, after routines
/// resume, it advances every playing tween by the frame's game time (or real time for realtime
/// tweens), after killing those whose linked object is gone. Tweens made during a frame start
/// on the next one. Callbacks may kill and create tweens freely: new ones wait in a side list
/// and finished ones leave the list only after the pass.
/// Replacement: at the start of each pass, every standalone tween made since the last one kills
/// (without callbacks) the older standalone tweens it supersedes (same target, same property;
/// see <see cref="Tween.Supersedes"/>), so the new one takes over before the old one moves again.
/// Tweens inside sequences take no part, so a sequence always plays whole, alongside any
/// standalone tween of the same property.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    readonly List<Tween> tweens = new();
    readonly List<Tween> added = new();
    int unclaimed;
    bool updating;

    /// <summary>Tweens playing on their own now (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++) if (tweens[i].IsActive && tweens[i].parent == null) n++;
            for (int i = 0; i < added.Count; i++) if (added[i].IsActive && added[i].parent == null) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.system = this;
        tween.createdFrame = World.FrameCount;
        tween.claimed = false;
        unclaimed++;
        if (!tween.listed) (updating ? added : tweens).Add(tween);
        tween.listed = true;
        return tween;
    }

    /// <summary>Takes back a restarted tween: it starts again on the next frame (a tween still listed stays where it is).</summary>
    internal void Readd(Tween tween) => Add(tween);

    /// <summary>Lets a tween whose property changed claim it again at the next pass.</summary>
    internal void Unclaim(Tween tween)
    {
        tween.claimed = false;
        unclaimed++;
    }

    /// <summary>Each new standalone tween kills the older standalone ones it supersedes; the list is in creation order.</summary>
    void ResolveClaims()
    {
        unclaimed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.claimed) continue;
            t.claimed = true;
            if (!t.IsActive || t.parent != null || (t.propertyKey == null && t.channels == 0)) continue;
            for (int j = 0; j < i; j++)
            {
                var older = tweens[j];
                if (older.IsActive && older.parent == null && t.Supersedes(older)) older.Kill();
            }
        }
    }

    protected internal override void AfterRoutines()
    {
        int frame = World.FrameCount;
        float gameStep = World.Time.FrameDeltaTime, realStep = World.Time.UnscaledDeltaTime;
        if (unclaimed > 0) ResolveClaims();
        updating = true;
        try
        {
            for (int i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (!t.IsActive || t.parent != null) continue;
                if (!t.IsLinkAlive()) { t.MarkKilled(); continue; }
                if (t.paused || t.createdFrame == frame) continue;
                try
                {
                    t.GoTo(t.position + (t.realtime ? realStep : gameStep));
                }
                catch (Exception e) when (!World.RethrowExceptions)
                {
                    World.ReportException(e, $"Tween {t}");
                    t.MarkKilled();
                }
            }
        }
        finally
        {
            updating = false;
            Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.IsActive && t.parent == null) tweens[w++] = t;
            else t.listed = false;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        for (int i = 0; i < added.Count; i++)
        {
            if (added[i].IsActive && added[i].parent == null) tweens.Add(added[i]);
            else added[i].listed = false;
        }
        added.Clear();
    }

    /// <summary>Kills every tween with this target or link (and such tweens inside sequences); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target is null) return 0;
        int n = Kill(tweens, tweens.Count, target, complete);
        return n + Kill(added, added.Count, target, complete);
    }

    // Only the tweens present at the call: a completion callback may start new ones for the same target.
    static int Kill(List<Tween> list, int count, object target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.parent != null) continue;
            if (t.Matches(target)) { t.Kill(complete); n++; }
            else if (t is Sequence s) n += s.KillChildren(target);
        }
        return n;
    }

    /// <summary>How many active tweens have this target or link (inside sequences too).</summary>
    public int Count(object target)
    {
        if (target is null) return 0;
        return Count(tweens, target) + Count(added, target);
    }

    static int Count(List<Tween> list, object target)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.parent != null) continue;
            if (t.Matches(target)) n++;
            if (t is Sequence s) n += s.CountChildren(target);
        }
        return n;
    }
}
