namespace Tovik.Engine;

/// <summary>
/// Keeps a public field or property out of templates, live copies and written templates
/// (runtime state that happens to be public). Fields marked [NonSerialized] are skipped too.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TemplateIgnoreAttribute : Attribute { }
