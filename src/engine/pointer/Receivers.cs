namespace Brambleway.Engine.Pointer;

/// <summary>A component that wants pointer or selection events of some kind.</summary>
public interface IReceiver;

/// <summary>Told when the pointer comes onto the object or anything below it.</summary>
public interface IEnterReceiver : IReceiver
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>Told when the pointer has left the object and everything below it.</summary>
public interface IExitReceiver : IReceiver
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>Told when the pointer goes down.</summary>
public interface IPressReceiver : IReceiver
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when a press on the object ends, wherever the pointer is by then.</summary>
public interface IReleaseReceiver : IReceiver
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when a press begins and ends on the object.</summary>
public interface IClickReceiver : IReceiver
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told when a press begins that may become a drag.</summary>
public interface IDragReadyReceiver : IReceiver
{
    void OnInitializePotentialDrag(PointerEvent e);
}

/// <summary>Told when a press has moved far enough to be a drag.</summary>
public interface IDragStartReceiver : IReceiver
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Told when a drag moves; the other drag events go to the same object.</summary>
public interface IDragReceiver : IReceiver
{
    void OnDrag(PointerEvent e);
}

/// <summary>Told when a drag ends.</summary>
public interface IDragEndReceiver : IReceiver
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Told when a drag ends over the object.</summary>
public interface IDropReceiver : IReceiver
{
    void OnDropped(PointerEvent e);
}

/// <summary>Told when the wheel turns over the object.</summary>
public interface IWheelReceiver : IReceiver
{
    void OnWheel(PointerEvent e);
}

/// <summary>Told when the object becomes the selected one, which a press on it does.</summary>
public interface ISelectionGainedReceiver : IReceiver
{
    void OnSelectionGained(InputEvent e);
}

/// <summary>Told when the object is no longer the selected one.</summary>
public interface ISelectionLostReceiver : IReceiver
{
    void OnSelectionLost(InputEvent e);
}

/// <summary>Told when a frame passes while the object is selected.</summary>
public interface ISelectedFrameReceiver : IReceiver
{
    void OnSelectedFrame(InputEvent e);
}

/// <summary>Told when an arrow key goes down while the object is selected.</summary>
public interface IArrowKeyReceiver : IReceiver
{
    void OnArrowKey(ArrowKeyEvent e);
}

/// <summary>Told when Enter goes down while the object is selected.</summary>
public interface IEnterKeyReceiver : IReceiver
{
    void OnEnterKey(InputEvent e);
}

/// <summary>Told when Escape goes down while the object is selected.</summary>
public interface IBackKeyReceiver : IReceiver
{
    void OnBackKey(InputEvent e);
}
