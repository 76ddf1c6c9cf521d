namespace Brambleway.Testing;

/// <summary>A <see cref="SteppedHost"/> that can also expect a fault.</summary>
public class TestHost(SteppedHostOptions? options = null) : SteppedHost(options)
{
    /// <summary>Runs the action and answers the callback exception that it must cause.</summary>
    public Exception ExpectFault(Action action) =>
        Xunit.Assert.ThrowsAny<Exception>(() =>
        {
            action();
            ThrowFault();
        });
}
