namespace Brambleway.Desktop.Window;

/// <summary>Collects what the game must tell the player and shows it in the window's box between frames.</summary>
internal sealed class AlertBox
{
    private readonly List<string> _alerts = [];
    private readonly HashSet<string> _shown = [];
    private volatile bool _isOpen;

    /// <summary>True while the box holds up the game.</summary>
    public bool IsOpen => _isOpen;

    public bool HasNews => _alerts.Count > 0;

    public void Add(string alert) => _alerts.Add(alert);

    // The box holds up the game, so trouble that comes and goes is shown only the first time.
    public void Show(GameWindow window)
    {
        var news = _alerts.Where(_shown.Add).ToList();
        _alerts.Clear();
        _isOpen = true;
        if (news.Count > 0)
        {
            window.Tell(string.Join('\n', news));
        }

        _isOpen = false;
    }
}
