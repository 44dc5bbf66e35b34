using Raylib_cs;
using Tovik.Engine;

namespace Tovik.Desktop;

/// <summary>Raylib's key codes for the engine's keys.</summary>
public static class KeyMap
{
    /// <summary>Every engine key with the Raylib key that drives it.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    // Engine key by Raylib key code; Key.None for keys the game does not listen to.
    static readonly Key[] byCode = Index(Pairs);

    /// <summary>The engine key for a Raylib key code (as GetKeyPressed returns it), or Key.None.</summary>
    public static Key FromRaylib(int code) => code > 0 && code < byCode.Length ? byCode[code] : Key.None;

    static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return list.ToArray();
    }

    static Key[] Index((Key Key, KeyboardKey Raylib)[] pairs)
    {
        var table = new Key[pairs.Max(p => (int)p.Raylib) + 1];
        foreach (var (key, raylib) in pairs) table[(int)raylib] = key;
        return table;
    }
}
