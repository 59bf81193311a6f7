namespace Duzezadur.Engine.Injection;

/// <summary>Marks a component of which a scene has one. When an installer places it, it can be injected by its type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ServiceAttribute : Attribute;
