namespace Service.Admin;

/// <summary>What the house would pay out if the draw gave this panna.</summary>
internal sealed record DrawCost(int Panna, long PaysPaise);
