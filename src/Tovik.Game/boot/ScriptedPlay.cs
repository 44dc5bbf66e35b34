using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Drawing;
using Tovik.Game.Session;

namespace Tovik.Game.Boot;

/// <summary>
/// Draws a given stroke through the real pointer input, one point per frame, once the level is
/// ready, then watches the round and writes its result line:
/// "result level=N outcome=win|lose reason=NAME stars=S ink=U frames=F".
/// The host calls <see cref="Feed"/> before every frame.
/// </summary>
public sealed class ScriptedPlay
{
    /// <summary>Rounds longer than this many game seconds after the stroke are called off as lost.</summary>
    public const float GiveUpSeconds = 30f;

    /// <summary>Frames to wait for a level to show before the script gives up on it.</summary>
    public const int NoLevelFrames = 120;

    /// <summary>Frames a shown level settles (walls and camera size themselves) before the stroke begins.</summary>
    public const int SettleFrames = 20;

    /// <summary>Most points of a stroke: at one point a frame, half an hour of drawing.</summary>
    public const int MaxPoints = 100_000;

    /// <summary>Largest stroke file read, in bytes.</summary>
    public const long MaxFileBytes = 8L << 20;

    static readonly char[] separators = [';', '\n', '\r'];

    readonly IReadOnlyList<Vector2> stroke;
    int index = -1;
    int readyFrames;
    int waitingFrames;
    int startFrame;
    int framesSinceRelease;
    double strokeEndTime;

    public ScriptedPlay(IReadOnlyList<Vector2> stroke) => this.stroke = stroke;

    /// <summary>The result line once the round has an outcome; null before.</summary>
    public string? Result { get; private set; }

    public bool IsDone => Result != null;

    /// <summary>Frames the round has run since the stroke was released (0 before).</summary>
    public int FramesSinceRelease => framesSinceRelease;

    /// <summary>Frames the script may need before the release: waiting for the level, settling, one per point.</summary>
    public int LeadFrames => NoLevelFrames + SettleFrames + stroke.Count + 1;

    /// <summary>
    /// Parses "x1,y1;x2,y2;…" (world units; newlines separate points too); null and an error for
    /// malformed text, a number that is not finite, a point beyond the stage's reach or too many points.
    /// </summary>
    public static List<Vector2>? ParseStroke(string text, out string? error)
    {
        var points = new List<Vector2>();
        foreach (var pair in text.Split(separators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var xy = pair.Split(',');
            if (xy.Length != 2
                || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            {
                error = $"'{pair}' is not a point of the form x,y";
                return null;
            }
            if (!float.IsFinite(x) || !float.IsFinite(y))
            {
                error = $"'{pair}' is not a point of finite numbers";
                return null;
            }
            if (MathF.Abs(x) > LevelLimits.Reach || MathF.Abs(y) > LevelLimits.Reach)
            {
                error = string.Create(CultureInfo.InvariantCulture, $"'{pair}' is beyond the stage's reach (|x| and |y| at most {LevelLimits.Reach})");
                return null;
            }
            if (points.Count == MaxPoints)
            {
                error = $"the stroke has more than {MaxPoints} points";
                return null;
            }
            points.Add(new Vector2(x, y));
        }
        error = points.Count == 0 ? "the stroke has no points" : null;
        return error == null ? points : null;
    }

    /// <summary>Reads a stroke from a file in the form <see cref="ParseStroke"/> takes; null and an error when it cannot.</summary>
    public static List<Vector2>? ReadStrokeFile(string path, out string? error)
    {
        string text;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                error = $"{path} is larger than {MaxFileBytes >> 20} MB";
                return null;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{path} cannot be read: {e.Message}";
            return null;
        }
        return ParseStroke(text, out error);
    }

    /// <summary>Most strokes in one batch file.</summary>
    public const int MaxBatchStrokes = 100_000;

    /// <summary>
    /// Reads a batch file: one stroke a line in the form <see cref="ParseStroke"/> takes (";"
    /// between points), blank lines skipped; null and an error naming the line when it cannot.
    /// </summary>
    public static List<IReadOnlyList<Vector2>>? ReadStrokeBatch(string path, out string? error)
    {
        string[] lines;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                error = $"{path} is larger than {MaxFileBytes >> 20} MB";
                return null;
            }
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{path} cannot be read: {e.Message}";
            return null;
        }
        var strokes = new List<IReadOnlyList<Vector2>>();
        for (int i = 0; i < lines.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(lines[i])) continue;
            if (strokes.Count == MaxBatchStrokes)
            {
                error = $"{path} has more than {MaxBatchStrokes} strokes";
                return null;
            }
            var stroke = ParseStroke(lines[i], out error);
            if (stroke == null)
            {
                error = $"line {i + 1}: {error}";
                return null;
            }
            strokes.Add(stroke);
        }
        error = strokes.Count == 0 ? $"{path} has no strokes" : null;
        return error == null ? strokes : null;
    }

    /// <summary>Feeds the pointer for the coming frame; true while the script owns the pointer.</summary>
    public bool Feed(World world)
    {
        if (IsDone) return false;
        var gm = GameManager.Instance;
        var cam = Camera.Main;
        if (gm?.current == null || cam == null || !gm.current.GameObject.ActiveInHierarchy)
        {
            readyFrames = 0;
            // A level that never shows (missing or broken file) ends the script instead of waiting forever.
            if (gm != null && ++waitingFrames > NoLevelFrames)
                Result = Line(gm.pLevelCurrent, false, "NOLEVEL", 0, 0f, 0);
            return true;
        }
        if (index < 0)
        {
            // Let the level settle a few frames (the walls and the camera size themselves).
            if (++readyFrames < SettleFrames) return true;
            index = 0;
            startFrame = world.FrameCount;
        }
        if (index < stroke.Count)
        {
            world.Input.FeedPointer(cam.WorldToScreen(stroke[index]), true);
            index++;
            return true;
        }
        if (index == stroke.Count)
        {
            world.Input.FeedPointer(world.Input.PointerPosition, false);
            index++;
            strokeEndTime = world.Time.Time;
            return true;
        }
        Watch(world, gm);
        return true;
    }

    /// <summary>Calls the round off (the host's frame limit ran out) and answers its result line.</summary>
    public string GiveUp(World world)
    {
        Result ??= Line(GameManager.Instance?.pLevelCurrent ?? 0, false, "TIMEOUT", 0, Drawer.Instance?.GetLength() ?? 0f,
            index < 0 ? 0 : world.FrameCount - startFrame);
        return Result;
    }

    void Watch(World world, GameManager gm)
    {
        framesSinceRelease++;
        int frames = world.FrameCount - startFrame;
        if (gm.State == STATE.ENDGAME)
        {
            bool won = gm.IsFinishGame;
            Result = Line(gm.pLevelCurrent, won, won ? "NONE" : gm.LastDieReason?.ToString() ?? "UNKNOWN",
                won ? gm.GetStarCurrent() : 0, Drawer.Instance?.GetLength() ?? 0f, frames);
        }
        else if (world.Time.Time - strokeEndTime > GiveUpSeconds)
        {
            Result = Line(gm.pLevelCurrent, false, gm.IsStartGame() ? "TIMEOUT" : "NOLINE", 0, Drawer.Instance?.GetLength() ?? 0f, frames);
        }
    }

    /// <summary>The result line of a round.</summary>
    internal static string Line(int level, bool won, string reason, int stars, float ink, int frames) =>
        string.Create(CultureInfo.InvariantCulture,
            $"result level={level} outcome={(won ? "win" : "lose")} reason={reason} stars={stars} ink={ink:0.00} frames={frames}");
}
