using System.Diagnostics.CodeAnalysis;

namespace Quellmark.Engine;

/// <summary>Something that can be destroyed while references to it remain: an object or a component.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class MortalExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };
}
