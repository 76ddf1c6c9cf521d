namespace Brambleway.Desktop.Startup;

/// <summary>A reason why the game cannot start, in words meant for the player.</summary>
public class StartupException(string message) : Exception(message);
