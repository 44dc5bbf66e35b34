namespace Tovik.Engine;

/// <summary>What reading one preferences file found: its values, what is wrong with it, or neither when it is missing.</summary>
internal readonly record struct PreferenceRead(List<KeyValuePair<string, PreferenceValue>>? Values, string? Damage)
{
    public bool IsGood => Values != null;
    public bool IsDamaged => Damage != null;

    public static PreferenceRead Missing => default;
    public static PreferenceRead Good(List<KeyValuePair<string, PreferenceValue>> values) => new(values, null);
    public static PreferenceRead Damaged(string damage) => new(null, damage);
}
