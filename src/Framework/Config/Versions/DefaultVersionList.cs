/*
 * Supplies a single active version, "0.1", as JSON text in the shape of ServerMetaResponse, with
 * each entry of Metas matching a VersionMeta.
 */
namespace Mallow.Modules.ConfigModule;

/// <summary>The version list the module works from, since the game talks to no configuration server.</summary>
internal static class DefaultVersionList
{
    /// <summary>
    /// Keys must match the field names of VersionMeta to be carried over; some, such as
    /// major_version and language_modifications, have no field there, while released and LocalFiles
    /// are absent here. The raw string keeps the backslash in "Europe\/Berlin", which JSON reads as
    /// a plain slash.
    /// </summary>
    public const string Json = """
        {"Metas":[{
          "id":"124",
          "version":"0.1",
          "active":true,
          "last_translation_modification":{"date":"2022-03-16 10:27:57.000000","timezone_type":3,"timezone":"Europe\/Berlin"},
          "last_config_modification":{"date":"2022-03-16 14:36:03.000000","timezone_type":3,"timezone":"Europe\/Berlin"},
          "last_config_modified_hash":"cf83e1357eefb8bdf1542850d66d8007d620e4050b5715dc83f4a921d36ce9ce47d0d13c5d85f2b0ff8318d2877eec2f63b931bd47417a81a538327af927da3e",
          "major_version":0,
          "minor_version":1,
          "patch_version":0,
          "language_modifications":[
            {"language":{"id":"51","code":"de","language_name":"German"},
             "modified_time":{"date":"2017-08-31 13:01:00.000000","timezone_type":3,"timezone":"Europe\/Berlin"}},
            {"language":{"id":"37","code":"en","language_name":"English"},
             "modified_time":{"date":"2022-03-16 10:27:57.000000","timezone_type":3,"timezone":"Europe\/Berlin"}}
          ],
          "mark_as_deleted":false
        }]}
        """;
}
