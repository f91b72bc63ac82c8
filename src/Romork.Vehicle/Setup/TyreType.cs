namespace Romork.Vehicle.Setup;

/// <summary>Tyre families; they differ in how stiff the slip curve is and how much grip sheds with load.</summary>
public enum TyreType
{
    Road = 0,
    Truck = 1,
    OffRoad = 2,
}
