using System.Numerics;
using Raylib_cs;
using Tovik.Engine;

namespace Tovik.Desktop;

/// <summary>
/// Moves what Raylib saw since its last poll into the engine's input. The host calls it after
/// every poll, several times a frame (see <see cref="FramePacer"/>), so a press and release that
/// fall between two frames both reach the game, which shows them one frame apart.
/// </summary>
public sealed class InputPump
{
    /// <summary>False while a scripted stroke owns the pointer.</summary>
    public bool FeedsPointer { get; set; } = true;

    bool fullScreenRequested; // F11 or Alt+Enter since the last TakeFullScreenRequest

    /// <summary>
    /// The window was asked to close. Raylib forgets a close request at its next poll, and the
    /// host polls several times a frame, so the request is kept here until the loop sees it.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>True once after F11 or Alt+Enter.</summary>
    public bool TakeFullScreenRequest()
    {
        bool r = fullScreenRequested;
        fullScreenRequested = false;
        return r;
    }

    /// <summary>After a Raylib poll: notes a close request and feeds the pointer (in view pixels), keys, typed characters and the wheel.</summary>
    public void Harvest(InputState input, Letterbox view)
    {
        if (Raylib.WindowShouldClose()) CloseRequested = true;
        if (FeedsPointer)
        {
            var mouse = Raylib.GetMousePosition() - new Vector2(view.X, view.Y);
            // Raylib's edges of this poll first, then where the button is now.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.FeedPointer(mouse, true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.FeedPointer(mouse, false);
            input.FeedPointer(mouse, Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.FeedScroll(wheel);

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // Raylib queues every key pressed in the poll, even one already released again: a key tap.
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // The queue keeps order: Alt pressed before Enter in the same poll counts as held.
            if (code is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt) alt = true;
            var key = KeyMap.FromRaylib(code);
            if (IsFullScreenKey(key, alt)) fullScreenRequested = true;
            else if (key != Key.None) input.FeedKey(key, true);
        }
        foreach (var (key, raylibKey) in KeyMap.Pairs)
            input.FeedKey(key, Raylib.IsKeyDown(raylibKey) && !IsFullScreenKey(key, alt));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c <= char.MaxValue) input.FeedCharacter((char)c);
    }

    // The window's own keys never reach the game.
    static bool IsFullScreenKey(Key key, bool alt) => key == Key.F11 || (alt && key == Key.Enter);
}
