using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Cratewing.Platform;

/// <summary>
/// Compiled field access for putting a used copy of a template back into the template's state: one
/// method per behaviour type that copies every plain field (numbers, flags, text, structs) from the
/// template's behaviour to the copy's, and a getter and setter for each link or collection field, which
/// the copier maps or refills in place. Compiled once per type, so a refresh allocates nothing.
/// </summary>
internal sealed class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldCopier> Copiers = new();

    private FieldCopier(Action<object, object> copyPlain, LinkField[] links)
    {
        CopyPlain = copyPlain;
        Links = links;
    }

    /// <summary>Copies the plain fields from the first object (the template's) to the second (the copy's).</summary>
    public Action<object, object> CopyPlain { get; }

    /// <summary>The fields <see cref="TemplateCopier"/> maps or copies: links, arrays, lists, dictionaries and sets.</summary>
    public LinkField[] Links { get; }

    public static FieldCopier For(Type type) => Copiers.GetOrAdd(type, Compile);

    internal readonly record struct LinkField(Func<object, object?> Get, Action<object, object?> Set);

    private static FieldCopier Compile(Type type)
    {
        var plain = new List<FieldInfo>();
        var links = new List<LinkField>();
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (TemplateCopier.NeedsVisit(f.FieldType))
                    links.Add(new LinkField(Getter(f), Setter(f)));
                else
                    plain.Add(f);
            }
        }
        return new FieldCopier(PlainCopier(type, plain), [.. links]);
    }

    private static Action<object, object> PlainCopier(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod($"CopyPlain_{type.Name}", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, f.DeclaringType!);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, f.DeclaringType!);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    // Link and collection fields all hold references, so reading and writing them as objects boxes nothing.
    private static Func<object, object?> Getter(FieldInfo f)
    {
        var method = new DynamicMethod($"Get_{f.Name}", typeof(object), [typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, f.DeclaringType!);
        il.Emit(OpCodes.Ldfld, f);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object?>>();
    }

    private static Action<object, object?> Setter(FieldInfo f)
    {
        var method = new DynamicMethod($"Set_{f.Name}", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, f.DeclaringType!);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object?>>();
    }
}
