/*
 * Watches pointer presses for a set sequence of screen areas and flips a switch when the sequence
 * is complete. CreateRuntimeCommand supplies the sequence and the callback, OnWake works out the
 * tap radius, and OnUpdate moves currentInx forward until Toggle resets it and raises the event.
 * The object survives scene changes, so a half-entered sequence does too.
 */
using Brambleway.Engine.Inputs;
using Brambleway.Engine.Text;
using Brambleway.Engine.Ui;
using ORVIA;

namespace Brambleway.Game.Framework.Diagnostics;

/// <summary>A testers' switch, thrown by tapping the screen's edges in order; it shows the device id.</summary>
public sealed class RuntimeDebug : Component
{
    // In fractions of the screen, in the order of CommandPosEnum.
    private static readonly Vector2[] Anchors =
        [new(0, 1), new(0.5f, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f)];

    /// <summary>The radius of each tap area, as a fraction of the screen's width.</summary>
    public float areaRatio = 0.2f;

    public CommandPosEnum[]? CommandPositions;

    public bool IsSomethingEnabled;

    /// <summary>
    /// Worked out once on waking, for example 0.2 of a 1080-pixel width is 216; later changes to
    /// areaRatio or the screen size do not alter it.
    /// </summary>
    private int areaInPixel;
    /// <summary>
    /// The index of the next expected area; it equals the sequence length only between the last hit
    /// and the next update.
    /// </summary>
    private int currentInx;
    private bool IsShowUi;
    private TextFormat style;

    public event Action<bool>? OnEnableStateChanged;

    /// <summary>
    /// The values index Anchors, so a new member needs an anchor at the same position.
    /// </summary>
    public enum CommandPosEnum
    {
        LeftTop,
        Top,
        RightTop,
        Right,
        RightBottom,
        Bottom,
        LeftBottom,
        Left,
    }

    public static void CreateRuntimeCommand(string cmdName, CommandPosEnum[] cmds, Action<bool> onEnableStateChanged) =>
        new SceneObject(cmdName).Add(new RuntimeDebug { CommandPositions = cmds })
            .SetOnEnableStateChangedCallback(onEnableStateChanged);

    public void SetOnEnableStateChangedCallback(Action<bool> callback) => OnEnableStateChanged += callback;

    protected override void OnWake()
    {
        Owner.KeepAcrossScenes();
        areaInPixel = (int)(areaRatio * Screen.Width);
        style = new TextFormat(40) { Align = TextAlign.Center, Wrap = true, Tags = false };
    }

    protected override void OnUpdate()
    {
        if (CommandPositions is null or [])
        {
            return;
        }

        // Runs before currentInx is used as an index, so a finished sequence toggles on the update
        // after its last hit and never reads past the end.
        if (currentInx >= CommandPositions.Length)
        {
            Toggle();
        }

        if (!Input.PointerPressed)
        {
            return;
        }

        if (ValidateClickPos(CommandPositions[currentInx]))
        {
            Log.Info($"Passed: {Owner.Name}     {CommandPositions[currentInx]}    <----{currentInx}");
            currentInx++;
        }
        else
        {
            // The wrong press is not tried as a new first step. For Left, Top, the presses Left,
            // Left, Top fail: the second Left resets the index and Top is then compared with Left.
            currentInx = 0;
        }
    }

    /// <summary>
    /// The definition check comes first, because an undefined value would index outside Anchors.
    /// </summary>
    private bool ValidateClickPos(CommandPosEnum targetPosEnum) =>
        Enum.IsDefined(targetPosEnum)
        && Vector2.Distance(Input.PointerPosition, Anchors[(int)targetPosEnum] * Screen.Size) <= areaInPixel;

    private void Toggle()
    {
        currentInx = 0;
        IsSomethingEnabled = !IsSomethingEnabled;
        OnEnableStateChanged?.Invoke(IsSomethingEnabled);
        Log.Info($"Succeed: {Owner.Name}enabled {IsSomethingEnabled}");
        // The label is created on the first toggle only; later ones just change the state and
        // notify.
        if (IsShowUi)
        {
            return;
        }

        IsShowUi = true;
        var label = DebugLabel.Show(new Rect(0, Screen.Height / 2, Screen.Width, 100));
        (label.Format, label.Color, label.Text) = (style, new Color(1, 0, 0, 1), OVNative.Instance.GetDeviceUID());
    }
}
