namespace Talvane;

public static class Program
{
    public static void Main()
    {
    }
}
