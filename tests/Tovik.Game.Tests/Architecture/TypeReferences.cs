/*
 * Collects the types a type depends on, by reflection over its declared members and by walking the
 * raw IL of its methods and constructors. Of gathers the signature types through its local Add and
 * passes that same Add on to ReadBody. ReadBody steps through the bytes with the opcode tables
 * filled by the static constructor and hands member tokens to Resolve, which turns them back into
 * types. Each operand must be skipped by its exact length, or the walk would read operand bytes as
 * opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tovik.Game.Tests.Architecture;

/// <summary>
/// Reads which types a compiled type uses: its signatures (base, interfaces, fields, properties,
/// methods) and every type, method and field token in its method bodies.
/// </summary>
static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so what a base class uses in its own members is
    /// not charged to the derived type.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                  BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly OpCode[] oneByte = new OpCode[0x100];
    static readonly OpCode[] twoByte = new OpCode[0x100];

    static TypeReferences()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            // Value is a signed short, so two-byte opcodes come out negative. As a ushort, ceq is
            // 0xFE01 and lands in twoByte[0x01].
            ushort v = (ushort)op.Value;
            if (v < 0x100) oneByte[v] = op;
            else if ((v & 0xFF00) == 0xFE00) twoByte[v & 0xFF] = op;
        }
    }

    /// <summary>Every type the given type mentions, generic arguments and element types unwrapped.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            // A constructed generic adds its arguments first and then its open definition: a List
            // of int yields int and the open List.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Add(a);
                t = t.GetGenericTypeDefinition();
            }
            if (!t.IsGenericParameter) found.Add(t);
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            ReadBody(m, type, Add);
        }
        return found;
    }

    static void ReadBody(MethodBase method, Type owner, Action<Type?> add)
    {
        // Abstract and extern methods have no IL, so there is nothing to read.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return;
        foreach (var local in method.GetMethodBody()!.LocalVariables) add(local.LocalType);
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // 0xFE announces a two-byte opcode: ++i moves to its second byte, and the i++ below
            // then leaves i on the operand in both cases.
            OpCode op = il[i] == 0xFE ? twoByte[il[++i]] : oneByte[il[i]];
            i++;
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8:
                case OperandType.InlineR: i += 8; break;
                // The operand is a count followed by that many four-byte targets, so 3 targets
                // take 4 + 4 * 3 = 16 bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    Resolve(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs, add);
                    i += 4;
                    break;
                // The rest, such as long branches and string tokens, has four-byte operands, which
                // are skipped unresolved.
                default: i += 4; break;
            }
        }
    }

    static void Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, Action<Type?> add)
    {
        try
        {
            switch (module.ResolveMember(token, typeArgs, methodArgs))
            {
                case Type t: add(t); break;
                case FieldInfo f: add(f.DeclaringType); add(f.FieldType); break;
                case MethodBase m:
                    add(m.DeclaringType);
                    if (m is MethodInfo mi)
                    {
                        add(mi.ReturnType);
                        if (mi.IsGenericMethod) foreach (var a in mi.GetGenericArguments()) add(a);
                    }
                    break;
            }
        }
        catch (ArgumentException)
        {
            // A token that needs a generic context we do not have; its owner is read elsewhere.
        }
    }
}
