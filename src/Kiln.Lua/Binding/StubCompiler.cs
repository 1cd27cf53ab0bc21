/*
 * Turns an Overload into a LuaCallback by building and compiling an expression tree. The resulting
 * code reads each script argument into a typed variable, calls the member or touches the field,
 * writes a struct back, pushes the results and returns their number. The tree calls the private
 * generic helpers at the bottom, closed over each value's type, which go through the typed
 * converters. Stubs check no types themselves: OverloadSet has to find that the arguments fit
 * before it runs one.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kiln.Lua;

/// <summary>
/// Compiles the code that takes an overload's arguments off the stack, calls it and pushes its results, unboxed.
/// </summary>
internal static class StubCompiler
{
    public static LuaCallback Compile(Overload overload)
    {
        var stack = Expression.Parameter(typeof(LuaStack), "stack");
        var variables = new List<ParameterExpression>();
        var body = new List<Expression>();
        foreach (var parameter in overload.Parameters)
        {
            // Lua counts stack positions from 1, so the first parameter, read while no variable
            // exists yet, gets position 1.
            var value = ReadArgument(stack, parameter, variables.Count + 1);
            variables.Add(Expression.Variable(value.Type, parameter.Name));
            body.Add(Expression.Assign(variables[^1], value));
        }

        // Reflection does not list the object among a method's parameters, so it is set apart from
        // the queue. For static members it stays null, as Expression.Call and Expression.Field
        // expect.
        var self = overload.Parameters is [{ IsSelf: true }, ..] ? variables[0] : null;
        var passed = new Queue<ParameterExpression>(variables.Skip(self is null ? 0 : 1));
        var results = new List<ParameterExpression>();
        var arguments = new List<Expression>();
        // Matches the member's own parameters with the script's arguments, which lack the out
        // ones. For a static bool TryGet(string key, out int value), the script passes only the
        // key; value gets a fresh variable and is returned as a second result.
        foreach (var parameter in (overload.Member as MethodBase)?.GetParameters() ?? [])
        {
            if (parameter.IsOut)
                variables.Add(Expression.Variable(parameter.ParameterType.GetElementType()!));
            var argument = parameter.IsOut ? variables[^1] : passed.Dequeue();
            arguments.Add(argument);
            // Ref and out arguments come back as results, since Lua has no by-reference passing.
            // An in argument is only read, so it is left out.
            if (parameter.ParameterType.IsByRef && !parameter.IsIn)
                results.Add(argument);
        }

        Expression call = overload.Member switch
        {
            ConstructorInfo constructor => Expression.New(constructor, arguments),
            MethodInfo method => Expression.Call(self, method, arguments),
            FieldInfo field when overload.Writes =>
                Expression.Block(typeof(void), Expression.Assign(Expression.Field(self, field), passed.Dequeue())),
            var field => Expression.Field(self, (FieldInfo)field),
        };
        if (call.Type != typeof(void))
        {
            // The return value goes in front of the ref and out values: TryGet above pushes the
            // bool, then the int, and the stub returns 2.
            results.Insert(0, Expression.Variable(call.Type));
            variables.Add(results[0]);
            call = Expression.Assign(results[0], call);
        }

        body.Add(call);
        // This follows each use of a struct, whether or not the member changed it, because the
        // stub cannot tell.
        if (self is { Type.IsValueType: true })
            body.Add(Helper(nameof(WriteBack), self.Type, stack, self));
        body.AddRange(results.Select(result => Helper(nameof(Push), result.Type, stack, result)));
        body.Add(Expression.Constant(results.Count));
        return Expression.Lambda<LuaCallback>(Expression.Block(variables, body), stack).Compile();
    }

    private static MethodCallExpression ReadArgument(Expression stack, Parameter parameter, int position)
    {
        var type = parameter.Type;
        var index = Expression.Constant(position);

        // The call site then finds the converter's static field initialised, and can bind to it directly.
        RuntimeHelpers.RunClassConstructor(typeof(Converter<>).MakeGenericType(type).TypeHandle);
        // The rest test comes first, as a rest parameter yields an array of its type and has no
        // fallback of its own.
        if (parameter.IsRest)
            return Helper(nameof(ReadRest), type, stack, index);
        if (!parameter.IsOptional)
            return Helper(nameof(Read), type, stack, index);
        // The constant has the type of the default value itself, so a default of 5 for an int?
        // parameter must be converted. A null default, or a nullable parameter without one,
        // becomes the type's default.
        Expression fallback = parameter.Default is { } value
            ? Expression.Convert(Expression.Constant(value), type)
            : Expression.Default(type);
        return Helper(nameof(ReadOptional), type, stack, index, fallback);
    }

    private static MethodCallExpression Helper(string name, Type type, params Expression[] arguments) =>
        Expression.Call(typeof(StubCompiler), name, [type], arguments);

    private static T Read<T>(LuaStack stack, int index) => Converter<T>.Instance.Read(stack, index);

    private static T ReadOptional<T>(LuaStack stack, int index, T fallback) =>
        stack.IsNil(index) ? fallback : Read<T>(stack, index);

    private static T[] ReadRest<T>(LuaStack stack, int first)
    {
        // With first = 3 and five values on the stack this gives three elements. If optional
        // arguments before it are left out, Top can be 1 and the difference -1, which Max turns
        // into an empty array.
        var values = new T[Math.Max(0, stack.Top - first + 1)];
        for (int i = 0; i < values.Length; i++)
            values[i] = Read<T>(stack, first + i);
        return values;
    }

    private static void Push<T>(LuaStack stack, T value) => stack.Push(value);

    // A struct is worked on as a copy; what the member changed goes back into the script's value.
    private static void WriteBack<T>(LuaStack stack, T value) =>
        (Converter<T>.Instance as StructConverter<T>)?.Write(stack, 1, value);
}
