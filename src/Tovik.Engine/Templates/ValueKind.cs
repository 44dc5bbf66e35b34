namespace Tovik.Engine;

/// <summary>How a field's type is written in a template.</summary>
internal enum ValueKind
{
    Unsupported,
    Bool,
    Integer,
    Float,
    String,
    Enum,
    Vector2,
    Color,
    Asset,          // a name looked up through TemplateAssets
    Template,       // a template name, loaded when the copy is built
    GameObjectRef,
    TransformRef,
    ComponentRef,   // a component class or an interface: the first such component on the referred object
    Array,
    List,
    Struct,         // any other struct, written as an object of its public members
    Plain,          // a plain class with a public parameterless constructor, written as an object
    Nullable,
}
