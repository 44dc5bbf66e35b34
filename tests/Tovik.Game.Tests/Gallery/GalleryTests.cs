/*
 * Drives the gallery scene in a headless host as a player would: it watches the hero show, presses
 * buttons and drags the list. Open builds a fresh host with the scene loaded, Find looks up a
 * component by object name, and Click scrolls a control into view before pressing it. The tests
 * then read the scene's components, the log and the audio recorder. Nothing moves unless the host
 * is stepped, so every input is followed by a step or a timed run.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Ui;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Art;
using Tovik.Game.Gallery;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.Gallery;

public class GalleryTests
{
    static HeadlessHost Open()
    {
        // The caller owns the host and must dispose it. The step after loading gives the scene its
        // first frame before a test looks at it.
        var host = new HeadlessHost();
        host.World.Scenes.Register(0, "Gallery", GalleryScene.Build);
        host.World.Scenes.LoadSceneNow(0);
        host.Step();
        return host;
    }

    /// <summary>
    /// Throws with the type and name when either the object or the component is missing, so a
    /// renamed control fails with a clear message.
    /// </summary>
    static T Find<T>(HeadlessHost host, string name) where T : Component =>
        host.World.FindByName(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{name}'");

    static Vector2 Centre(RectTransform rect) => rect.ViewBounds.Center;

    // Scrolls the element into view, then presses and releases where the player sees it.
    static void Click(HeadlessHost host, RectTransform rect)
    {
        host.World.FindFirstActive<GalleryPage>()!.ScrollTo(rect);
        host.Step();
        // Read only after the step, since scrolling moves the element; press and release then use
        // the same spot in separate frames.
        var at = Centre(rect);
        host.PointerDown(at);
        host.Step();
        host.PointerUp(at);
        host.Step();
    }

    [Fact]
    public void Runs_quietly_and_plays_three_hero_animations_in_turn()
    {
        using var host = Open();
        host.Step(120);
        Assert.DoesNotContain(host.World.LogLines, l => l.Level != LogLevel.Info);

        // Each animation keeps its turn for whole passes, wearing its own face, then hands over.
        var show = host.World.FindFirstActive<GalleryRigShow>()!;
        // Starts with the animation already playing; the wait below adds an entry only on a
        // change. Four entries cover all three animations and the return to the first.
        var turns = new List<(int Animation, string? Face)> { (show.Playing, show.Face!.Sprite?.Name) };
        Assert.True(host.RunUntil(() =>
        {
            if (show.Playing != turns[^1].Animation) turns.Add((show.Playing, show.Face!.Sprite?.Name));
            return turns.Count == 4;
        }, 600));
        Assert.Equal([(0, "hero_face"), (1, "hero_face_win"), (2, "hero_face_scared"), (0, "hero_face")], turns);
        Assert.Equal(show.Animations[0], show.Rig!.GetCurrent(0)!.Name);

        // The skin switch dresses the hero in the next coat and keeps the face of the turn.
        host.RunUntil(() => show.Playing == 1, 600);
        // The click takes three frames, so it falls early in the turn of animation 1, whose
        // winning face must survive the change of coat.
        Click(host, Find<RectTransform>(host, "Skin Next"));
        Assert.Equal("skin_2", show.Rig.SkinName);
        Assert.Equal("hero_body_skin_2", show.Rig.FindPart(HeroRig.Body)!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("hero_face_win", show.Face!.Sprite!.Name);
    }

    [Fact]
    public void Every_clip_of_the_bank_has_a_button_that_plays_it()
    {
        using var host = Open();
        var recorder = host.World.GetSystem<AudioSystem>()!.Recorder!;
        // Dropped once, not per clip: each clip is pressed a single time, so its count over the
        // whole run must be exactly one.
        recorder.Clear();
        string? lastLoop = null;

        foreach (var clip in Bank.Names)
        {
            Click(host, Find<RectTransform>(host, GallerySoundsCard.ButtonName(clip)));
            var (kind, channel) = Bank.IsLoop(clip) ? (AudioEventKind.Play, "Gallery Loops") : (AudioEventKind.OneShot, "Gallery Effects");
            Assert.True(recorder.Count(kind, channel, clip) == 1, $"{clip}: {string.Join("; ", recorder.Events)}");
            // Remembers the loop pressed last, the one expected to be still sounding after the
            // loop ends.
            if (Bank.IsLoop(clip)) lastLoop = clip;
        }

        // A second press on the sounding loop stops it, and throws gold sparks where it lands.
        var board = host.World.FindFirstActive<GallerySoundBoard>()!;
        var sparks = host.World.FindFirstActive<GalleryBurst>()!.Sparks!;
        // Waits until no sparks are left, so the count after the next click belongs to that click
        // alone.
        host.RunSeconds(1.2f);
        Assert.True(board.IsLooping(lastLoop!));
        Assert.Equal(0, sparks.ParticleCount);
        var button = Find<RectTransform>(host, GallerySoundsCard.ButtonName(lastLoop!));
        Click(host, button);
        Assert.False(board.Loops!.IsPlaying);
        Assert.Equal(GalleryBurst.Count, sparks.ParticleCount);
        // Spark positions are in canvas units, so the button's view position is converted before
        // distances are measured. The 60 units leave room for the sparks' first movement.
        var pressed = Canvas.ViewToCanvas(host.World.Screen, Centre(button));
        foreach (var p in sparks.Particles) Assert.InRange(Vector2.Distance(sparks.PositionOf(p), pressed), 0f, 60f);
    }

    [Fact]
    public void The_list_holds_fifty_rows_that_drag_on_their_own_and_end_at_the_last()
    {
        using var host = Open();
        var page = host.World.FindFirstActive<GalleryPage>()!;
        var list = Find<ScrollView>(host, "Level List");
        var rows = list.Content!;
        Assert.Equal(GalleryListCard.RowCount, rows.Transform.ChildCount);
        for (int i = 0; i < rows.Transform.ChildCount; i++)
            Assert.Equal($"Row {i + 1}", rows.Transform.GetChild(i).GameObject.Name);

        page.ScrollTo(list.Viewport!);
        host.Step();
        // Taken after the page has scrolled to the list, so any later change could only come from
        // the drag.
        float pageAt = page.Content!.AnchoredPosition.Y;
        var from = Centre(list.Viewport!);
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 make a drag of 200 view units, spread over frames so that it reads
            // as a drag and not a press.
            host.PointerMove(from - new Vector2(0f, 20f * i));
            host.Step();
        }
        host.PointerUp();
        host.RunSeconds(2f);
        Assert.True(rows.AnchoredPosition.Y > 300f, $"list at {rows.AnchoredPosition.Y}");
        // The inner list must take the whole drag: the page may not shift at all.
        Assert.Equal(pageAt, page.Content.AnchoredPosition.Y);

        // Pulled far past the end, it settles with the last row at the bottom of the window.
        rows.AnchoredPosition = new Vector2(0f, 1e5f);
        host.RunSeconds(2f);
        var last = rows.Transform.GetChild(GalleryListCard.RowCount - 1).GameObject.GetComponent<RectTransform>()!.CanvasBounds;
        var window = list.Viewport!.CanvasBounds;
        // The gap between the lower edges may be up to 30 canvas units, which allows padding under
        // the last row; a negative gap would mean the row is cut off.
        Assert.InRange(last.Y - window.Y, 0f, 30f);
    }
}
