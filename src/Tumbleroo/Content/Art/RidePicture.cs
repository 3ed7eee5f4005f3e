namespace Tumbleroo.Content.Art;

/// <summary>
/// A picture of a ride's chassis: its canvas in ride metres, its draw order and its painting. An
/// overlay only decorates, on its own child of the ride (a door panel drawn over the rider).
/// </summary>
public sealed record RidePicture(string Piece, Vector2 Min, Vector2 Max, int Order, Action<PieceCanvas> Paint, bool Overlay = false);

/// <summary>A loose part's picture: its canvas in ride metres, its draw order, and a painting handed the part's outline.</summary>
public sealed record PartPicture(Vector2 Min, Vector2 Max, int Order, Action<PieceCanvas, Vector2[]> Paint);
