namespace Lexhaven.Engine;

/// <summary>Marks a public member as run-time state: templates do not set it and clones do not copy it.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
