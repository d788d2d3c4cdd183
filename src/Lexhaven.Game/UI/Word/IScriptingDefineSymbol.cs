namespace Lexhaven.Game.UI;

/// <summary>The base of a compile-time switch that can describe itself.</summary>
public abstract class IScriptingDefineSymbol
{
    public bool enable;

    public abstract string GetSybmol();

    public abstract string GetDescription();

    public abstract string GetHelpLink();
}
