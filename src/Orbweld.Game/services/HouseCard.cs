namespace Orbweld_Engine;

/// <summary>One card of the house provider: a title, a picture and a few lines about one of the game's own modes or packs.</summary>
public sealed record HouseCard(LocalizedText Title, LocalizedText Text, string Picture);
