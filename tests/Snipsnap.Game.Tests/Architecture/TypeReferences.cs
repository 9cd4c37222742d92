/*
 * Walks a compiled type with Mono.Cecil and gathers the types it names into one set, which
 * LayerRule then reduces with TopLevel and checks against the layer map. Of makes the set and
 * hands it down: Collect goes over members and nested types, Body and Signature over instructions
 * and method references. They end in Add, the one place that writes to the set, where arrays and
 * generics are unwrapped. The comparer ByFullName decides what counts as the same type.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Snipsnap.Game.Tests.Architecture;

/// <summary>Every type a compiled type names: in its base and interfaces, its members' signatures, its attributes and its method bodies.</summary>
public static class TypeReferences
{
    /// <summary>The types named by <paramref name="type"/> and its nested types, generic arguments and element types unwrapped.</summary>
    public static HashSet<TypeReference> Of(TypeDefinition type)
    {
        HashSet<TypeReference> found = new(new ByFullName());
        Collect(type, found);
        return found;
    }

    /// <summary>The outermost declaring type (a lambda's closure class belongs to the type that wrote the lambda).</summary>
    public static TypeReference TopLevel(TypeReference t)
    {
        while (t.DeclaringType != null)
        {
            t = t.DeclaringType;
        }

        return t;
    }

    private static void Collect(TypeDefinition type, HashSet<TypeReference> found)
    {
        // An interface has no base type; Add takes the null and does nothing.
        Add(type.BaseType, found);
        foreach (InterfaceImplementation i in type.Interfaces)
        {
            Add(i.InterfaceType, found);
        }

        Attributes(type, found);
        foreach (FieldDefinition f in type.Fields)
        {
            Add(f.FieldType, found);
            Attributes(f, found);
        }

        foreach (PropertyDefinition p in type.Properties)
        {
            Add(p.PropertyType, found);
        }

        foreach (EventDefinition e in type.Events)
        {
            Add(e.EventType, found);
        }

        foreach (MethodDefinition m in type.Methods)
        {
            Signature(m, found);
            Attributes(m, found);
            if (m.HasBody)
            {
                Body(m.Body, found);
            }
        }

        // Closures and iterator classes are nested types, so this step brings in what lambda
        // bodies name.
        foreach (TypeDefinition nested in type.NestedTypes)
        {
            Collect(nested, found);
        }
    }

    private static void Body(MethodBody body, HashSet<TypeReference> found)
    {
        foreach (VariableDefinition v in body.Variables)
        {
            Add(v.VariableType, found);
        }

        foreach (Instruction ins in body.Instructions)
        {
            // Strings, numbers and branch targets match no case. A called method counts with its
            // declaring type, return type and parameters, so a UI type that is merely passed along
            // is found too.
            switch (ins.Operand)
            {
                case TypeReference t:
                    Add(t, found);
                    break;
                case MethodReference m:
                    Add(m.DeclaringType, found);
                    Signature(m, found);
                    break;
                case FieldReference f:
                    Add(f.DeclaringType, found);
                    Add(f.FieldType, found);
                    break;
            }
        }
    }

    private static void Signature(MethodReference m, HashSet<TypeReference> found)
    {
        Add(m.ReturnType, found);
        foreach (ParameterDefinition p in m.Parameters)
        {
            Add(p.ParameterType, found);
        }

        // A call such as Get<UIController>() carries its type argument here; the parameters and
        // return type show just the method's placeholder.
        if (m is GenericInstanceMethod g)
        {
            foreach (TypeReference a in g.GenericArguments)
            {
                Add(a, found);
            }
        }
    }

    private static void Attributes(ICustomAttributeProvider p, HashSet<TypeReference> found)
    {
        foreach (CustomAttribute a in p.CustomAttributes)
        {
            Add(a.AttributeType, found);
        }
    }

    private static void Add(TypeReference? t, HashSet<TypeReference> found)
    {
        switch (t)
        {
            case null or GenericParameter:
                return;
            // A generic instance is also a TypeSpecification, so it is matched first and keeps its
            // arguments: List<UIController[]> gives List`1, and the array inside gives
            // UIController.
            case GenericInstanceType g:
                Add(g.ElementType, found);
                foreach (TypeReference a in g.GenericArguments)
                {
                    Add(a, found);
                }

                return;
            case TypeSpecification s:
                Add(s.ElementType, found);
                return;
            default:
                found.Add(t);
                return;
        }
    }

    private sealed class ByFullName : IEqualityComparer<TypeReference>
    {
        public bool Equals(TypeReference? x, TypeReference? y) => x?.FullName == y?.FullName && x?.Scope.Name == y?.Scope.Name;

        /// <summary>
        /// Equal types have equal full names and so hash alike; one name in two scopes collides
        /// here and Equals tells them apart.
        /// </summary>
        public int GetHashCode(TypeReference obj) => obj.FullName.GetHashCode(StringComparison.Ordinal);
    }
}
