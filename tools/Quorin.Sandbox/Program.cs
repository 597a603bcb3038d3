namespace Quorin.Sandbox;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Quorin sandbox");
        return 0;
    }
}
