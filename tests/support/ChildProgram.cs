namespace Overvault.Testing;

/// <summary>
/// For a test assembly that runs itself as a program, to be killed at some moment: such a program must not outlive the
/// test that started it, as it would when the test run itself is stopped, and go on taking a busy machine's time.
/// </summary>
public static class ChildProgram
{
    /// <summary>
    /// Ends the process once its standard input closes, which it does when the test that started it, with that input
    /// redirected, has gone.
    /// </summary>
    public static void EndWithParent() =>
        new Thread(() =>
        {
            while (Console.In.ReadLine() is not null) { }
            Environment.Exit(0);
        })
        {
            IsBackground = true,
        }.Start();
}
