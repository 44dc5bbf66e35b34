namespace Tovik.Engine;

/// <summary>A parsed template value, checked against its field type; built into a fresh value for each copy.</summary>
internal sealed class ValueSpec
{
    public enum Form { Constant, TemplateName, Array, List, Object, Ref }

    public required Form Shape { get; init; }

    /// <summary>The type the built value must have (the field's type, or the element type).</summary>
    public required Type Type { get; init; }

    /// <summary>Where the value was written, for error messages.</summary>
    public required string Path { get; init; }

    /// <summary>An immutable value (number, string, enum, vector, colour, asset, null), shared by all copies.</summary>
    public object? Constant { get; init; }

    /// <summary>A template name or an object path, by Shape.</summary>
    public string Text { get; init; } = "";

    public ValueSpec[] Items { get; init; } = Array.Empty<ValueSpec>();

    public MemberValue[] Members { get; init; } = Array.Empty<MemberValue>();
}
