namespace Skyclaw.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Skyclaw: the window is not built yet.");
        return 0;
    }
}
