VARYING vec4 tint;
VARYING vec3 fromEye;
VARYING vec3 normal;
VARYING vec2 uv;
VARYING vec2 heightAndW;

#ifdef VERTEX
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColour;

void main() {
  vec4 world = model * vec4(vertexPosition, 1.0);
  gl_Position = viewProjection * world;

  // The cofactors keep normals upright under uneven scale, and the determinant's sign under a mirroring one.
  mat3 m = mat3(model);
  mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
  normal = normalize(cofactors * vertexNormal) * (dot(m[0], cofactors[0]) < 0.0 ? -1.0 : 1.0);
  fromEye = world.xyz - eye.xyz;
  tint = vertexColour * colour;
  uv = vertexUv;
  heightAndW = gl_Position.yw;
}
#else
void main() {
  vec4 surface = vec4(tint.rgb * tint.a, tint.a);
#ifdef TEXTURED
  surface *= texture(picture, uv);
#endif
  float away = length(fromEye);

#ifdef LIT
  vec3 n = normalize(gl_FrontFacing ? normal : -normal);
  vec3 towardsEye = mix(-fromEye / away, backwards.xyz, backwards.w);

  // Sunlight wraps a little round the edge of the shade, which keeps round shapes soft.
  float sunny = max(dot(n, towardsSun.xyz) * 0.8 + 0.2, 0.0);
  vec3 light = mix(lightBelow.rgb, lightAbove.rgb, n.y * 0.5 + 0.5) + sunlight.rgb * (sunny * 0.36);

  // A fill from the eye, so that the side that the player sees is never dull.
  float facing = max(dot(n, towardsEye), 0.0);
  light *= 1.0 + 0.2 * facing * (1.0 - sunny);
#ifdef LAMPS
  for (int i = 0; i < 4; i++) {
    vec3 towardsLamp = lampPlaces[i].xyz - eye.xyz - fromEye;
    float reach = max(1.0 - length(towardsLamp) * lampPlaces[i].w, 0.0);
    light += lampColours[i].rgb * (reach * reach * max(dot(n, normalize(towardsLamp)), 0.0));
  }
#endif

  // A rational stand-in for the 48th power, which software rendering finds much cheaper.
  float mirrored = max(dot(n, normalize(towardsSun.xyz + towardsEye)), 0.0);
  float highlight = mirrored / (24.0 - 23.0 * mirrored);
  float edge = 1.0 - facing;
  float shine = min(highlight * highlight * settings.x * sunlight.a + edge * edge * edge * settings.y, 1.0);

  // The shine is laid over the surface like white paint, so that it shows on glass too.
  surface.rgb = surface.rgb * light + secondColour.rgb * surface.a;
  surface = mix(surface, vec4(1.0), shine * min(surface.a * 4.0, 1.0));
#endif

  vec3 haze = sky(heightAndW.x / heightAndW.y);
  float fogged = clamp((away - fog.x) * fog.y, 0.0, 1.0);
  result = vec4(mix(surface.rgb, haze * (surface.a * settings.w), fogged), surface.a * settings.w);
}
#endif
