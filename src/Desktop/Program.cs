namespace DeadlineDrive.Desktop;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Deadline Drive");
        return 0;
    }
}
