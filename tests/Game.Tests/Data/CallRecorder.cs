/*
 * Builds a runtime proxy for an interface, so that its calls land in Invoke, which logs them as
 * text and then replies from Answers by method name or, failing that, with an empty result chosen
 * by return type.
 */
using System.Reflection;

namespace Coingrove.Game.Tests.Data;

/// <summary>A stand-in for any service interface: records every call and returns empty results.</summary>
public class CallRecorder : DispatchProxy
{
    public List<string> Calls { get; } = [];

    /// <summary>Optional answers by method name.</summary>
    public Dictionary<string, Func<object?[]?, object?>> Answers { get; } = [];

    public static (T Service, CallRecorder Recorder) Create<T>() where T : class
    {
        var service = DispatchProxy.Create<T, CallRecorder>();
        return (service, (CallRecorder)(object)service);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var name = targetMethod!.Name;
        Calls.Add($"{name}({string.Join(", ", args ?? [])})");
        if (Answers.TryGetValue(name, out var answer)) return answer(args);
        var type = targetMethod.ReturnType;
        if (type == typeof(Task)) return Task.CompletedTask;
        // Gives false for a bool and null for reference types; Task<T> is among those, so an
        // awaited one needs an answer.
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
