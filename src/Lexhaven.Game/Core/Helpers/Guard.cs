namespace Lexhaven.Game.Core;

/// <summary>Steps whose failure must not stop what follows.</summary>
public static class Guard
{
    /// <summary>Runs the step; a failure is logged behind the label and gives false.</summary>
    public static bool Run(string label, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(label + failure);
            return false;
        }
    }
}
