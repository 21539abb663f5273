namespace Quellmark.Journeys;

/// <summary>A test that plays the real game against the real server. The workbench can run it by name and keep its pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JourneyAttribute(string name) : FactAttribute
{
    public string Name { get; } = name;
}
