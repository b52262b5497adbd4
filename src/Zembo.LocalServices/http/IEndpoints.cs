namespace Zembo.LocalServices.Http;

/// <summary>A feature's paths.</summary>
interface IEndpoints
{
    void Map(Api api);
}
