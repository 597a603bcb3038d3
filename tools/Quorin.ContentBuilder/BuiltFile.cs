namespace Quorin.ContentBuilder;

/// <summary>A file the build wrote: its path under the output folder ('/'-separated), upper-case hexadecimal MD5 and size in bytes.</summary>
public sealed record BuiltFile(string RelativePath, string Md5, long Size);
