namespace Lexhaven.Game.Home;

/// <summary>What the plate under a slot shows. Only a selected slot is lit.</summary>
public enum SlotPlate
{
    Furnished = 0,
    OnOffer = 1,
    Selected = 2,
}
