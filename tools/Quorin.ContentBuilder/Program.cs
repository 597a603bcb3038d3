namespace Quorin.ContentBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Quorin content builder");
        return 0;
    }
}
