/*
 * Reads an assembly by reflection and lists which types use which, for the architecture tests to
 * filter by assembly, namespace or folder. Of walks the declared members of each type and hands
 * what it finds to a local Add; AddBody decodes a method's instruction bytes and passes the
 * members they name to AddMember, which feeds the same Add. There Expand breaks arrays and
 * generics into named types, and both ends of a pair are lifted to their outermost type.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Propwash.Game.Tests.Architecture;

/// <summary>
/// Every type an assembly's code names: in signatures, attributes, locals and the method bodies' instructions.
/// A reference is reported from the outermost type that holds it (lambdas and iterators count for their class).
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a base class's
    /// references are not charged to its subclasses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Built from the runtime's own opcode fields, so AddBody can learn each instruction's operand
    /// kind and step over it correctly.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Pairs (outermost user type, outermost referenced type), each once.</summary>
    public static IReadOnlySet<(Type From, Type To)> Of(Assembly assembly)
    {
        // Pairs within the assembly, a type with itself and framework types are all included;
        // callers filter them.
        var found = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var from = Outermost(type);
            void Add(Type? t)
            {
                foreach (var named in Expand(t)) found.Add((from, named));
            }
            Add(type.BaseType);
            foreach (var i in type.GetInterfaces()) Add(i);
            AddAttributes(type.CustomAttributes, Add);
            foreach (var f in type.GetFields(Declared)) { Add(f.FieldType); AddAttributes(f.CustomAttributes, Add); }
            foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
            foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
            foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (m is MethodInfo mi) Add(mi.ReturnType);
                foreach (var p in m.GetParameters()) Add(p.ParameterType);
                AddAttributes(m.CustomAttributes, Add);
                AddBody(m, Add);
            }
        }
        return found;
    }

    /// <summary>The folder of a game type: its namespace below the root (Content's own sub-namespaces count as Content).</summary>
    public static string FolderOf(Type type, string root)
    {
        var ns = type.Namespace ?? "";
        if (ns == root) return "";
        // With root "Propwash.Game", "Propwash.Game.Content.X" gives "Content". The dot in the
        // prefix keeps a namespace such as "Propwash.GameX" from matching; one outside the root
        // gives its own first segment.
        var rest = ns.StartsWith(root + ".", StringComparison.Ordinal) ? ns[(root.Length + 1)..] : ns;
        var dot = rest.IndexOf('.');
        return dot < 0 ? rest : rest[..dot];
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    private static void AddAttributes(IEnumerable<CustomAttributeData> attributes, Action<Type?> add)
    {
        foreach (var a in attributes)
        {
            add(a.AttributeType);
            // A typeof argument holds a Type; strings and numbers become null here, which Expand
            // drops.
            foreach (var arg in a.ConstructorArguments) add(arg.Value as Type);
        }
    }

    private static void AddBody(MethodBase method, Action<Type?> add)
    {
        var body = method.GetMethodBody();
        // Abstract and interface methods without a default have no body to read.
        if (body is null) return;
        foreach (var local in body.LocalVariables) add(local.LocalType);
        // Only a typed catch has a CatchType; asking a finally or filter clause for it throws.
        foreach (var clause in body.ExceptionHandlingClauses)
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause) add(clause.CatchType);

        var il = body.GetILAsByteArray() ?? [];
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, which ResolveMember can resolve
        // only when given these arguments.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            // 0xFE opens a two-byte opcode. For ceq, bytes FE 01 make 0xFE01, which as a short is
            // -511, the form in which OpCode.Value stores it; without the unchecked cast the
            // lookup would miss.
            if (value == 0xFE) value = unchecked((short)(0xFE00 | il[at++]));
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    AddMember(module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs), add);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count followed by that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    private static void AddMember(MemberInfo? member, Action<Type?> add)
    {
        switch (member)
        {
            case Type t: add(t); break;
            case FieldInfo f: add(f.DeclaringType); add(f.FieldType); break;
            case MethodBase m:
                add(m.DeclaringType);
                if (m is MethodInfo mi)
                {
                    add(mi.ReturnType);
                    // A call such as GetComponent<AudioSource>() may name AudioSource only in its
                    // type argument.
                    if (mi.IsGenericMethod) foreach (var g in mi.GetGenericArguments()) add(g);
                }
                foreach (var p in m.GetParameters()) add(p.ParameterType);
                break;
        }
    }

    /// <summary>
    /// A wrong size would make AddBody read operand bytes as opcodes from there on. The remaining
    /// kinds, such as long branches and string tokens, take four bytes.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>The named types inside <paramref name="type"/>: element types and generic arguments, outermost each.</summary>
    private static IEnumerable<Type> Expand(Type? type)
    {
        // A type parameter names no actual type.
        if (type is null || type.IsGenericParameter) yield break;
        if (type.HasElementType)
        {
            foreach (var t in Expand(type.GetElementType())) yield return t;
            yield break;
        }
        if (type.IsConstructedGenericType)
        {
            foreach (var arg in type.GetGenericArguments())
                foreach (var t in Expand(arg)) yield return t;
            // Dictionary<string, Foo[]> yields String, then Foo, then the open Dictionary, so
            // different uses of one generic share an entry.
            type = type.GetGenericTypeDefinition();
        }
        yield return Outermost(type);
    }
}
