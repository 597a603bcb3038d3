namespace Quorin.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Quorin");
        return 0;
    }
}
