/*
 * Supplies the components, nested types and asset type that the template and copy tests fill in
 * and compare. Tests reach the members by name from JSON as well as from code, and they rely on
 * the defaults, so a rename or a new default can break them. The Awake methods record what they
 * see, which lets tests tell whether fields were set before waking and whether inactive objects
 * stayed asleep.
 */
using System.Numerics;

namespace Tovik.Engine.Tests.Templates;

/// <summary>Components, nested data and an asset type that exercise every kind of template field.</summary>
public static class Fixtures
{
    public enum HiveKind { Small, Big }

    public sealed class TestSettings
    {
        public float speed = 1f;
        public int count;
        public Transform? anchor;
    }

    public struct TestRange
    {
        public float min, max;
    }

    /// <summary>A named asset the tests register a resolver for.</summary>
    public sealed class TestLook(string name)
    {
        public string Name { get; } = name;
    }

    public sealed class TestHive : Component
    {
        /// <summary>
        /// The 4 shows up in tests wherever a template leaves this field out.
        /// </summary>
        public int numberOfEnemies = 4;
        public float delay;
        public string label = "";
        public HiveKind kind;
        public Vector2 exit;
        public Color tint = Color.White;
        public List<float> weights = new();
        public int[] order = Array.Empty<int>();
        public TestSettings settings = new();
        public TestSettings[] waves = Array.Empty<TestSettings>();
        public TestRange range;
        public float? optionalSpeed;
        public Transform? target;
        public TestHero? hero;
        public GameObject? door;
        public List<TestHero> heroes = new();
        public TestLook? look;
        public Template? beePiece;
        /// <summary>
        /// Templates refuse this type when it is named, and leave it out when a live object is
        /// written back.
        /// </summary>
        public Dictionary<string, int> runtimeOnly = new();
        public int Power { get; set; }

        /// <summary>What the fields held when Awake ran.</summary>
        [TemplateIgnore] public string sawInAwake = "";

        /// <summary>
        /// Tests compare this exact text, such as "3 north Hero 2.5 9"; a missing hero gives "-".
        /// </summary>
        protected override void Awake() =>
            sawInAwake = $"{numberOfEnemies} {label} {hero?.Name ?? "-"} {settings.speed} {Power}";
    }

    public sealed class TestHero : Component
    {
        public float speed = 2f;
        public TestHive? home;
        [TemplateIgnore] public int awakeCount;

        protected override void Awake() => awakeCount++;
    }

    public sealed class TestDoor : Component
    {
        public bool open;
        int width;

        /// <summary>
        /// The setter throws on a negative width, which lets a test make a copy fail while it is
        /// being built.
        /// </summary>
        public int Width
        {
            get => width;
            set => width = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a door is never narrower than nothing");
        }
    }

    /// <summary>
    /// Two classes share the short name TestTwin, so only a full class name can pick one.
    /// </summary>
    public static class First
    {
        public sealed class TestTwin : Component { }
    }

    public static class Second
    {
        public sealed class TestTwin : Component { }
    }
}
