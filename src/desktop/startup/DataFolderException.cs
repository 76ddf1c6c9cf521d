namespace Brambleway.Desktop.Startup;

/// <summary>The data folder is in use or cannot be written.</summary>
public sealed class DataFolderException(string message) : StartupException(message);
