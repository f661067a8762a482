namespace Lampblack.Engine.Ui;

/// <summary>
/// Shows its object and those beneath it only over the player's own view, and not while a cutscene's camera draws.
/// It hides them without switching them off, so that what times them goes on.
/// </summary>
public sealed class PlayersView : Component;
