/*
 * Writes the icons for "icons DIRECTORY"; other arguments print usage and return 2.
 */
using DeadlineDrive.Packaging;

if (args is ["icons", var directory])
{
    IconFiles.Write(directory);
    return 0;
}
Console.Error.WriteLine("usage: dotnet run --project src/Packaging -- icons DIRECTORY");
return 2;
