/*
 * Resolves a method name to an invoker once for each combination of receiver type, name and
 * argument type, then calls it through the cache. TryInvoke is the entry; Resolve runs on a cache
 * miss and walks from the receiver's type up to Component. Names that match nothing are cached
 * too, as a Target without an invoker.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kiln;

/// <summary>Finds and calls a component's method by its name.</summary>
internal static class NamedCall
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Receiver, string Name, Type? Argument), Target> s_targets = new();

    /// <summary>
    /// Returns whether a method was found, so one that threw, which is logged, still gives true.
    /// </summary>
    public static bool TryInvoke(Component receiver, string name, object? argument)
    {
        Target target = s_targets.GetOrAdd((receiver.GetType(), name, argument?.GetType()), Resolve);
        try
        {
            _ = target.TakesArgument ? target.Invoker?.Invoke(receiver, argument) : target.Invoker?.Invoke(receiver);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        return target.Invoker != null;
    }

    private static Target Resolve((Type Receiver, string Name, Type? Argument) key)
    {
        MethodInfo? withoutArgument = null;

        // Component's own members are not offered: a message from outside must not destroy or reschedule its receiver.
        for (Type type = key.Receiver; type != typeof(Component); type = type.BaseType!)
        {
            // Reading each type's own declarations puts derived methods first and also finds
            // private methods of base classes.
            foreach (MethodInfo method in type.GetMethods(Declared).Where(m => m.Name == key.Name && !m.IsGenericMethod))
            {
                switch (method.GetParameters())
                {
                    case []:
                        // Only a fallback: with an argument of 5, a base class's Hit(int) wins
                        // over a derived Hit(). The argument is dropped if no method takes it.
                        withoutArgument ??= method;
                        break;
                    // A null argument has no type, so it fits any parameter that is not a value
                    // type.
                    case [{ ParameterType: var taken }] when key.Argument?.IsAssignableTo(taken) ?? !taken.IsValueType:
                        return new Target(MethodInvoker.Create(method), TakesArgument: true);
                }
            }
        }

        return new Target(withoutArgument == null ? null : MethodInvoker.Create(withoutArgument), TakesArgument: false);
    }

    private readonly record struct Target(MethodInvoker? Invoker, bool TakesArgument);
}
