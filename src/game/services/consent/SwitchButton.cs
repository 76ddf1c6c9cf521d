using Brambleway.Engine.Ui;

namespace Brambleway.Game.Services.Consent;

/// <summary>An on/off switch whose knob jumps from one end of its track to the other.</summary>
public sealed class SwitchButton : Component
{
    public Action<bool>? OnChange;

    /// <summary>The lit track, which covers <see cref="closebg"/> while the switch is on.</summary>
    public UiButton openbg = null!;

    public UiButton closebg = null!;
    public UiRect dot = null!;
    public bool Ison = true;
    public float openPos = 31;
    public float closePos = -2;

    private Vector2 dotVec;
    private bool init;

    public void SetIson(bool _ison)
    {
        Ison = _ison;
        Switch();
    }

    protected override void OnStart()
    {
        Switch();
        foreach (var button in (UiButton[])[dot.Owner.Require<UiButton>(), openbg, closebg])
        {
            button.Clicked += Click;
        }
    }

    private void Click()
    {
        Ison = !Ison;
        OnChange?.Invoke(Ison);
        Switch();
    }

    private void Switch()
    {
        // A page sets its switches before they have started.
        if (!init)
        {
            (init, dotVec) = (true, dot.Offset);
        }

        openbg.Owner.Active = Ison;
        dotVec.X = Ison ? openPos : closePos;
        dot.Offset = dotVec;
    }
}
