namespace Quorin.Sandbox.Content;

/// <summary>
/// The content server's addresses: "/{device}/{file}" (version file and update list),
/// "/{device}/Zip/{file}" (the home content server), "/world/{device}/Zip/{file}" (the world
/// content server, same files) and "/ip/country" (the country lookup).
/// </summary>
public static class SandboxContentEndpoints
{
    public const string CountryPath = "/ip/country";
    public const string WorldPrefix = "world/";

    public static IEndpointRouteBuilder MapSandboxContent(this IEndpointRouteBuilder endpoints, SandboxContentService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        endpoints.MapGet(CountryPath, service.CountryAsync);
        endpoints.MapGet("/world/{device}/Zip/{**file}", (HttpContext context, string device, string file) => service.ServeAsync(context, device, "Zip/" + file));
        endpoints.MapGet("/{device}/Zip/{**file}", (HttpContext context, string device, string file) => service.ServeAsync(context, device, "Zip/" + file));
        endpoints.MapGet("/{device}/{file}", (HttpContext context, string device, string file) => service.ServeAsync(context, device, file));
        return endpoints;
    }
}
