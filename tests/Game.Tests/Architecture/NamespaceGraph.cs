/*
 * Builds a namespace dependency graph from reflection and raw IL. Build walks the assembly's
 * types, asks TypesUsedBy for what each one mentions, and keeps only edges between different
 * namespaces of that assembly. TypesUsedBy covers the declarations itself and calls TypesInBody
 * for the code, which decodes the instructions one by one and resolves their metadata tokens. The
 * decoding depends on OperandSize being right for each opcode, because one wrong length would
 * misread the rest of the body.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Parkline.Game.Tests.Architecture;

/// <summary>
/// Which namespaces of an assembly use which: every type named by a type's base, interfaces,
/// fields, signatures, attributes and method bodies (the instructions' type, field and method
/// operands), folded onto namespaces of the assembly itself.
/// </summary>
internal static class NamespaceGraph
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The framework's own opcode list, keyed by encoded value. Two-byte opcodes have negative
    /// keys, as 0xFE in the high byte sets the sign bit of a short.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>For each namespace of <paramref name="assembly"/>, the other namespaces of it that its types use, with one type pair that shows each use.</summary>
    public static Dictionary<string, Dictionary<string, string>> Build(Assembly assembly)
    {
        var graph = new Dictionary<string, Dictionary<string, string>>();
        foreach (var type in assembly.GetTypes())
        {
            var from = NamespaceOf(type);
            if (from is null)
                continue;
            // The entry is made before any use is found, so a namespace that uses nothing still
            // appears as a key; the layer test relies on that to see it.
            var uses = graph.TryGetValue(from, out var existing) ? existing : graph[from] = [];
            foreach (var used in TypesUsedBy(type))
            {
                if (used.Assembly != assembly)
                    continue;
                var to = NamespaceOf(used);
                // The first pair found for an edge is kept as its example, and later ones are
                // dropped.
                if (to is null || to == from || uses.ContainsKey(to))
                    continue;
                uses[to] = $"{Outermost(type).FullName} uses {Outermost(used).FullName}";
            }
        }

        return graph;
    }

    private static string? NamespaceOf(Type type) => Outermost(type).Namespace;

    /// <summary>
    /// Climbs out of nested types, including the closure and iterator classes the compiler makes,
    /// so the example names a type a reader can find in the source.
    /// </summary>
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is not null)
            type = type.DeclaringType;
        return type;
    }

    private static IEnumerable<Type> TypesUsedBy(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            // The set both removes duplicates and ends the recursion when generic arguments refer
            // back to a type already seen.
            if (t is null || !found.Add(t))
                return;
            // Unwraps arrays, pointers and by-ref types. A List<Foo>[] thus adds the array,
            // List<Foo>, the open List<> and Foo.
            if (t.HasElementType)
                Add(t.GetElementType());
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var arg in t.GetGenericArguments())
                    Add(arg);
            }
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces())
            Add(i);
        foreach (var a in type.GetCustomAttributesData())
            Add(a.AttributeType);
        foreach (var f in type.GetFields(All))
            Add(f.FieldType);
        foreach (var p in type.GetProperties(All))
            Add(p.PropertyType);
        foreach (var e in type.GetEvents(All))
            Add(e.EventHandlerType);
        // All includes DeclaredOnly, so inherited members are charged to the type that declares
        // them; its Static flag also brings in the static constructor.
        foreach (var m in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (m is MethodInfo mi)
                Add(mi.ReturnType);
            foreach (var p in m.GetParameters())
                Add(p.ParameterType);
            foreach (var t in TypesInBody(m))
                Add(t);
        }

        return found;
    }

    private static IEnumerable<Type> TypesInBody(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL.
        if (il is null)
            yield break;
        // Tokens inside generic code may refer to type parameters, which resolve only with the
        // arguments of the enclosing type and method.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            short value = il[i++];
            // 0xFE announces a two-byte opcode: the bytes FE 01 (ceq) become the key 0xFE01.
            if (value == 0xFE)
                value = (short)(0xFE00 | il[i++]);
            var op = OpCodesByValue[value];
            var size = OperandSize(op, il, i);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineField or OperandType.InlineMethod)
            {
                var token = BitConverter.ToInt32(il, i);
                var member = Resolve(method.Module, token, typeArgs, methodArgs);
                if (member is Type t)
                    yield return t;
                else if (member?.DeclaringType is { } declaring)
                    yield return declaring;
                // The declaring type alone would miss the type arguments: for a call such as
                // GetComponent<AudioSource>(), AudioSource appears only here.
                if (member is MethodInfo { IsGenericMethod: true } generic)
                {
                    foreach (var arg in generic.GetGenericArguments())
                        yield return arg;
                }
            }

            // Skips the operand whether or not it was resolved, so the next byte read is an opcode
            // again.
            i += size;
        }
    }

    /// <summary>
    /// A token that cannot be resolved in this context gives null, and the caller then records
    /// nothing for it.
    /// </summary>
    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        try
        {
            return module.ResolveMember(token, typeArgs, methodArgs);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A switch instruction holds a count followed by that many 4-byte offsets, so 3 targets take 4
    /// + 12 = 16 bytes. The default of 4 covers tokens, long branches, 32-bit integers and 32-bit
    /// floats.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
