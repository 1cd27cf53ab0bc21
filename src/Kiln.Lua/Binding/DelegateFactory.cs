/*
 * Builds, once per delegate type, a factory that turns a script function into a delegate of that
 * type. Compile writes an expression tree with two lambdas: the outer one takes the function, and
 * the inner one, which is the delegate, captures it and forwards its arguments through a
 * PendingCall. The static field keeps the compiled factory, so that wrapping another function
 * costs no further compilation.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Kiln.Lua;

/// <summary>Wraps script functions as delegates of one type, through code compiled once for that type.</summary>
internal static class DelegateFactory<TDelegate> where TDelegate : Delegate
{
    public static readonly Func<LuaFunction, TDelegate> Create = Compile();

    private static Func<LuaFunction, TDelegate> Compile()
    {
        var signature = typeof(TDelegate).GetMethod("Invoke")!;
        var function = Expression.Parameter(typeof(LuaFunction));
        var parameters = signature.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();

        var begin = typeof(LuaFunction).GetMethod(nameof(LuaFunction.Begin), BindingFlags.Instance | BindingFlags.NonPublic)!;
        Expression call = Expression.Call(function, begin);
        // Each pass makes the call so far the target of the next: a delegate taking (int a, string
        // b) becomes function.Begin().With(a).With(b), ended by Run or Result.
        foreach (var parameter in parameters)
            call = Expression.Call(call, nameof(PendingCall.With), [parameter.Type], parameter);
        call = signature.ReturnType == typeof(void)
            ? Expression.Call(call, nameof(PendingCall.Run), null)
            : Expression.Call(call, nameof(PendingCall.Result), [signature.ReturnType]);
        var wrapper = Expression.Lambda<TDelegate>(call, parameters);
        return Expression.Lambda<Func<LuaFunction, TDelegate>>(wrapper, function).Compile();
    }
}
