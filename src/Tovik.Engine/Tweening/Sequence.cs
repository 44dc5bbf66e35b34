namespace Tovik.Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. The sequence drives its children: they
/// no longer update on their own, and its time base, pause and link rule them. Children play in
/// order of their start time (ties in the order they were added). Loops restart from the
/// beginning; a child's start value is read once, so every loop replays the same motion.
/// Set a child's options before adding it (its length is taken then), and build the whole
/// sequence before the frame ends: it starts playing on the next frame.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> items = new();
    float lastStart;

    internal Sequence() { }

    /// <summary>Adds a tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween starting together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween starting at this many seconds from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        Adopt(tween);
        if (atSeconds < 0f) atSeconds = 0f;
        Add(new SequenceItem { Time = atSeconds, Tween = tween });
        lastStart = atSeconds;
        duration = Math.Max(duration, atSeconds + tween.FiniteLength);
        return this;
    }

    /// <summary>Lengthens the sequence by a pause of this many seconds.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (seconds > 0f) duration += seconds;
        return this;
    }

    /// <summary>Adds a call at the current end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Adds a call at this many seconds from the sequence's start.</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        if (atSeconds < 0f) atSeconds = 0f;
        Add(new SequenceItem { Time = atSeconds, Callback = callback });
        duration = Math.Max(duration, atSeconds);
        return this;
    }

    void Adopt(Tween tween)
    {
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.parent != null) throw new ArgumentException($"{tween} already belongs to a sequence", nameof(tween));
        for (var p = parent; p != null; p = p.parent)
            if (p == tween) throw new ArgumentException("a sequence cannot contain one of its own parents", nameof(tween));
        if (tween.loops < 0)
        {
            Log.Warning($"{tween} has endless loops; inside a sequence it plays one loop");
            tween.loops = 1;
        }
        tween.parent = this;
        if (tween.killed) Log.Warning($"{tween} was already killed; the sequence keeps its time but skips it");
    }

    void Add(SequenceItem item)
    {
        // Stable order by time: after every item that starts no later.
        int i = items.Count;
        while (i > 0 && items[i - 1].Time > item.Time) i--;
        items.Insert(i, item);
    }

    internal override void OnLoopBegin(int loop)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Done = false;
            item.Tween?.Rewind();
        }
    }

    internal override void RenderLoop(int loop, float a, float b)
    {
        const float epsilon = 1e-6f;
        for (int i = 0; i < items.Count && !killed; i++)
        {
            var item = items[i];
            if (item.Time > b + epsilon) break;
            if (item.Done) continue;
            if (item.Callback != null)
            {
                item.Done = true;
                item.Callback();
                continue;
            }
            var child = item.Tween!;
            if (child.killed) { item.Done = true; continue; }
            if (!child.IsLinkAlive()) { child.MarkKilled(); item.Done = true; continue; }
            child.GoTo(b - item.Time);
            if (child.completed || child.killed) item.Done = true;
        }
    }

    internal override void ResetForReplay()
    {
        base.ResetForReplay();
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Done = false;
            items[i].Tween?.ResetForReplay();
        }
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        for (int i = 0; i < items.Count; i++) items[i].Tween?.MarkKilled();
    }

    /// <summary>Kills the children that match key (nested too); returns how many.</summary>
    internal int KillChildren(object key)
    {
        int n = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (child == null || child.killed) continue;
            if (child.Matches(key)) { child.MarkKilled(); n++; }
            else if (child is Sequence s) n += s.KillChildren(key);
        }
        return n;
    }

    /// <summary>Counts the live children that match key (nested too).</summary>
    internal int CountChildren(object key)
    {
        int n = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var child = items[i].Tween;
            if (child == null || child.killed) continue;
            if (child.Matches(key)) n++;
            if (child is Sequence s) n += s.CountChildren(key);
        }
        return n;
    }
}
