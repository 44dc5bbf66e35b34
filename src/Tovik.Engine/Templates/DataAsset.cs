using System.Text.Json;

namespace Tovik.Engine;

/// <summary>Reads a data asset (ink lengths, the level order...): one JSON object into a plain class, by the template field rules.</summary>
internal static class DataAsset
{
    public static object Parse(Type type, string json, string sourceName)
    {
        using var doc = ValueParser.ReadDocument(json, sourceName);
        var values = new ValueParser(sourceName, allowRefs: false);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw values.Fail("", "expected an object at the top");
        var described = values.ParseObject(doc.RootElement, type, "");
        var asset = Activator.CreateInstance(type)!;
        ValueBuilder.Assign(asset, described.Members, null, sourceName);
        return asset;
    }
}
