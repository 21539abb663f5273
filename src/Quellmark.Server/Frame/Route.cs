using System.Reflection;

namespace Quellmark.Server;

/// <summary>One endpoint: a method, and how a request's body becomes its arguments.</summary>
public sealed class Route(string name, MethodInfo method)
{
    public string Name => name;

    public bool NeedsAccount { get; } = method.GetParameters()[0].ParameterType == typeof(Account);

    /// <summary>The form fields that it reads, or its one JSON record.</summary>
    public IReadOnlyList<ParameterInfo> Inputs { get; } = method.GetParameters()[1..];

    /// <summary>The record that its JSON body is read into; null for a form.</summary>
    public Type? BodyType =>
        Inputs is [{ ParameterType: { IsClass: true } type }] && type != typeof(string) ? type : null;

    internal object Invoke(object caller, RequestBody body)
    {
        object?[] arguments = BodyType is { } type ? [caller, body.Record(type)] : [caller, .. Inputs.Select(it => Bind(it, body))];
        return Features.Call(method, arguments)!;
    }

    private static object? Bind(ParameterInfo input, RequestBody body) =>
        input.HasDefaultValue && !body.Has(input.Name!) ? input.DefaultValue : body.Field(input.Name!, input.ParameterType);
}
