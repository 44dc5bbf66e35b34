namespace Tovik.Engine.Animation;

/// <summary>
/// A skeletal-style animated picture: the object's descendants are its parts, found by object
/// name, each a transform with an optional sprite slot (<see cref="SpriteSlots"/>). The rig is
/// built on first use (its first Start or any call below); the parts' local poses and slot
/// values then are the setup pose. Animations of <see cref="Data"/> play on numbered tracks;
/// each frame (LateUpdate, game time × <see cref="TimeScale"/>) every part property an
/// animation keys starts from its rest value (setup pose with the skin's sprite and colour)
/// and the tracks write over it in ascending order, so a higher track overrides only the part
/// properties it keys. Keys are relative to the rest pose: position and rotation add, scale and
/// colour multiply, a sprite key replaces the picture. A property once keyed belongs to the rig
/// until <see cref="Initialize"/>; other parts are never touched. No allocation per frame.
/// </summary>
public sealed class RigAnimation : Component
{
    const int MaxTracks = 16;

    readonly Dictionary<string, int> partIndex = new(StringComparer.Ordinal);
    readonly Dictionary<RigClip, int[]> bindings = new();
    readonly List<RigPart> parts = new();
    TrackEntry?[] tracks = new TrackEntry?[2];
    readonly List<TrackEntry> spare = new();
    RigData? data;
    string? skinName;
    float timeScale = 1f;
    bool built, dirty;

    /// <summary>The animations and skins; set it before the rig is first used (setting it later clears the tracks).</summary>
    public RigData? Data
    {
        get => data;
        set
        {
            if (data == value) return;
            data = value;
            if (!built) return;
            bindings.Clear();
            ClearTracks();
            Initialize(true);
        }
    }

    /// <summary>The skin shown when the rig is built and after <see cref="Initialize"/>; null or empty: the default skin.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>An animation set on track 0 when the rig is built (and on re-initialise while track 0 is empty); empty for none.</summary>
    public string? StartAnimation { get; set; }

    /// <summary>Whether <see cref="StartAnimation"/> loops.</summary>
    public bool StartLoop { get; set; } = true;

    /// <summary>Speed of every track: 1 normal, 0 frozen (negative counts as 0).</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Plays on real time, so it moves while the game's time scale is 0 (interface previews).</summary>
    public bool Realtime { get; set; }

    /// <summary>The skin shown now (null: the default skin alone).</summary>
    public string? SkinName => skinName;

    /// <summary>Raised after any track's once-animation completes, after the entry's own Complete.</summary>
    public event Action<TrackEntry>? OnComplete;

    /// <summary>Raised after each pass of any track's looping animation, after the entry's own LoopComplete.</summary>
    public event Action<TrackEntry>? OnLoopComplete;

    /// <summary>How many parts the rig found.</summary>
    public int PartCount { get { EnsureBuilt(); return parts.Count; } }

    /// <summary>The transform of the part of this name, or null.</summary>
    public Transform? FindPart(string name)
    {
        EnsureBuilt();
        return partIndex.TryGetValue(name, out int i) ? parts[i].Transform : null;
    }

    /// <summary>The entry playing on a track, or null.</summary>
    public TrackEntry? GetCurrent(int track)
    {
        var entry = track >= 0 && track < tracks.Length ? tracks[track] : null;
        if (entry != null) entry.Escaped = true;
        return entry;
    }

    /// <summary>Plays the animation of this name on a track from its start, replacing the track's entry; an unknown name is logged and ignored (null).</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop) =>
        Find(name) is { } clip ? SetAnimation(track, clip, loop) : null;

    /// <summary>Plays a clip on a track (0..15) from its start; the pose shows its first frame at once and time runs from the next frame.</summary>
    public TrackEntry? SetAnimation(int track, RigClip clip, bool loop) => Play(track, clip, loop, handOut: true);

    /// <summary>As <see cref="SetAnimation(int, string, bool)"/> for a caller that keeps no entry: the rig reuses its own retired entries, so a pose change allocates nothing. False when the name or track is unknown.</summary>
    public bool PlayAnimation(int track, string name, bool loop) =>
        Find(name) is { } clip && Play(track, clip, loop, handOut: false) != null;

    RigClip? Find(string name)
    {
        var clip = data?.FindAnimation(name);
        if (clip == null)
            Log.Warning(data == null
                ? $"Rig '{GameObject.Name}' has no data; animation '{name}' ignored"
                : $"Rig '{GameObject.Name}' has no animation '{name}'");
        return clip;
    }

    TrackEntry? Play(int track, RigClip clip, bool loop, bool handOut)
    {
        if (track < 0 || track >= MaxTracks)
        {
            Log.Warning($"Rig '{GameObject.Name}': track {track} is out of 0..{MaxTracks - 1}; '{clip.Name}' ignored");
            return null;
        }
        EnsureBuilt();
        if (track >= tracks.Length) Array.Resize(ref tracks, Math.Max(track + 1, tracks.Length * 2));
        var binding = Bind(clip);
        TrackEntry entry;
        if (!handOut && spare.Count > 0)
        {
            entry = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            entry.Restart(track, clip, loop, binding, World.FrameCount);
        }
        else entry = new TrackEntry(this, track, clip, loop, binding, World.FrameCount);
        entry.Escaped = handOut;
        if (tracks[track] is { } old) Retire(old);
        tracks[track] = entry;
        Apply();
        return entry;
    }

    // A replaced or cleared entry that nobody outside saw goes back for the next PlayAnimation.
    void Retire(TrackEntry entry)
    {
        entry.IsCurrent = false;
        if (!entry.Escaped) spare.Add(entry);
    }

    /// <summary>Stops a track; the parts it keyed show the tracks below (or the rest pose) at once.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= tracks.Length || tracks[track] is not { } entry) return;
        Retire(entry);
        tracks[track] = null;
        Apply();
    }

    /// <summary>Stops every track; animated parts return to the rest pose at once.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Length; i++)
        {
            if (tracks[i] is not { } entry) continue;
            Retire(entry);
            tracks[i] = null;
        }
        if (built) Apply();
    }

    /// <summary>Shows a skin at once (null or empty: the default skin alone); an unknown name is logged and leaves the skin as it is.</summary>
    public bool SetSkin(string? name)
    {
        EnsureBuilt();
        if (!string.IsNullOrEmpty(name) && data?.FindSkin(name) == null)
        {
            Log.Warning($"Rig '{GameObject.Name}' has no skin '{name}'");
            return false;
        }
        skinName = string.IsNullOrEmpty(name) ? null : name;
        RefreshRest();
        foreach (var p in parts) p.WriteSkin();
        Apply();
        return true;
    }

    /// <summary>
    /// Builds the rig if it is not built; with overwrite also rebuilds it now: new descendants
    /// become parts, every part goes back to its setup pose, <see cref="InitialSkinName"/> is
    /// shown, and the playing tracks are applied again from where they are, all before this
    /// returns. Set InitialSkinName first to show a new skin this way.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (built && !overwrite) return;
        EnsureBuilt();
        Scan(); // objects added since the build
        skinName = ResolveInitialSkin();
        RefreshRest();
        foreach (var p in parts)
        {
            p.Keyed = RigChannels.None;
            p.WriteSetup();
        }
        for (int i = 0; i < tracks.Length; i++)
            if (tracks[i] is { } entry) Mark(entry.Animation, entry.binding);
        if (tracks.Length == 0 || tracks[0] == null) PlayStartAnimation();
        Apply();
    }

    protected override void Start() => EnsureBuilt();

    protected override void LateUpdate()
    {
        EnsureBuilt();
        var clock = World.Time;
        float dt = (Realtime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime) * timeScale;
        int frame = World.FrameCount;
        bool moved = false, pending = false;
        for (int i = 0; i < tracks.Length; i++)
        {
            var entry = tracks[i];
            // An entry set this frame starts next frame, as tweens do.
            if (entry == null || entry.IsComplete || entry.setFrame == frame || !(dt > 0f)) continue;
            entry.Advance(dt);
            moved = true;
            pending |= entry.HasPending;
        }
        if (moved || dirty) Apply();
        if (!pending) return;
        // Events after the pose, so a handler sees the frame it ends on; handlers may set tracks.
        for (int i = 0; i < tracks.Length; i++)
            if (tracks[i] is { HasPending: true } entry) entry.FirePending();
    }

    internal void RaiseComplete(TrackEntry entry)
    {
        if (OnComplete == null) return;
        entry.Escaped = true;
        OnComplete(entry);
    }

    internal void RaiseLoopComplete(TrackEntry entry)
    {
        if (OnLoopComplete == null) return;
        entry.Escaped = true;
        OnLoopComplete(entry);
    }

    void EnsureBuilt()
    {
        if (built) return;
        built = true;
        Scan();
        skinName = ResolveInitialSkin();
        RefreshRest();
        foreach (var p in parts) p.WriteSkin();
        PlayStartAnimation();
        dirty = true;
    }

    string? ResolveInitialSkin()
    {
        var name = InitialSkinName;
        if (string.IsNullOrEmpty(name)) return null;
        if (data?.FindSkin(name) != null) return name;
        Log.Warning($"Rig '{GameObject.Name}' has no skin '{name}'; showing the default skin");
        return null;
    }

    void PlayStartAnimation()
    {
        if (!string.IsNullOrEmpty(StartAnimation)) SetAnimation(0, StartAnimation, StartLoop);
    }

    // Depth first, in sibling order; a nested rig keeps its own parts.
    void Scan() => ScanChildren(Transform);

    void ScanChildren(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var go = child.GameObject;
            if (!partIndex.ContainsKey(go.Name))
            {
                partIndex[go.Name] = parts.Count;
                parts.Add(new RigPart(go.Name, child, SpriteSlots.Find(go)));
            }
            else if (parts[partIndex[go.Name]].Transform != child)
                Log.Warning($"Rig '{GameObject.Name}': two parts are named '{go.Name}'; the first one is animated");
            if (go.GetComponent<RigAnimation>() == null) ScanChildren(child);
        }
    }

    void RefreshRest()
    {
        var skin = skinName != null ? data?.FindSkin(skinName) : null;
        var baseSkin = data?.DefaultSkin;
        foreach (var p in parts)
        {
            var rest = p.Setup;
            if (baseSkin != null && baseSkin.TryGet(p.Name, out var under)) Override(ref rest, under);
            if (skin != null && skin.TryGet(p.Name, out var over)) Override(ref rest, over);
            p.Rest = rest;
        }
    }

    static void Override(ref RigPose rest, RigSkinPart skin)
    {
        if (skin.Sprite != null) rest.Sprite = skin.Sprite;
        if (skin.Color is { } c) rest.Color = c;
    }

    int[] Bind(RigClip clip)
    {
        if (!bindings.TryGetValue(clip, out var binding))
        {
            var timelines = clip.timelines;
            binding = new int[timelines.Length];
            for (int i = 0; i < timelines.Length; i++)
            {
                if (partIndex.TryGetValue(timelines[i].Part, out int p)) binding[i] = p;
                else
                {
                    binding[i] = -1;
                    Log.Warning($"Rig '{GameObject.Name}': animation '{clip.Name}' keys a missing part '{timelines[i].Part}'");
                }
            }
            bindings[clip] = binding;
        }
        Mark(clip, binding);
        return binding;
    }

    void Mark(RigClip clip, int[] binding)
    {
        var timelines = clip.timelines;
        for (int i = 0; i < binding.Length; i++)
            if (binding[i] >= 0) parts[binding[i]].Keyed |= timelines[i].Channel;
    }

    /// <summary>Builds every keyed part's pose from its rest values and the tracks, then writes it.</summary>
    void Apply()
    {
        dirty = false;
        var list = parts;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Keyed != RigChannels.None) list[i].Pose = list[i].Rest;
        for (int t = 0; t < tracks.Length; t++)
        {
            var entry = tracks[t];
            if (entry == null) continue;
            var timelines = entry.Animation.timelines;
            var binding = entry.binding;
            float time = entry.AnimationTime;
            for (int k = 0; k < timelines.Length; k++)
            {
                int p = binding[k];
                if (p < 0) continue;
                var part = list[p];
                timelines[k].Apply(time, ref part.Pose, in part.Rest);
            }
        }
        for (int i = 0; i < list.Count; i++)
            if (list[i].Keyed != RigChannels.None) list[i].WritePose();
    }
}
