namespace Brambleway.Testing;

/// <summary>A test host with an interface root and its camera.</summary>
public sealed class InterfaceHost : TestHost
{
    public InterfaceHost() => Root = Create("""
        layer: Interface
        scale: 0.01
        UiCanvas: {}
        children:
          - {name: Camera, position: [0, 0, -1000], Camera: {ShownLayers: 32, Depth: 10}}
          - {name: EventSystem, PointerSwitch: {}}
        """);

    public SceneObject Root { get; }

    public SceneObject Show(string yaml) => Create(yaml, Root);
}
