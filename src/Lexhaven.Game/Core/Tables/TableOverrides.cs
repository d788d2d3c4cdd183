namespace Lexhaven.Game.Core;

/// <summary>Tables, by row class, that a host may provide in place of the shipped ones.</summary>
public sealed class TableOverrides : Dictionary<Type, TextAsset>;
