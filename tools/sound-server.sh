#!/usr/bin/env bash
# Starts a PulseAudio server with a null sink "snipsnull" (sound goes nowhere, its monitor can be recorded) on a
# socket of its own, and prints the PULSE_SERVER value that reaches it. A server already answering there is reused.
# Never reads input, gives up within about 20 s, and on failure says why on stderr and exits non-zero.
#   export PULSE_SERVER="$(tools/sound-server.sh)"
set -uo pipefail
dir="${1:-${TMPDIR:-/tmp}/snipsnap-pulse}"
mkdir -p "$dir" || { echo "sound server: cannot make $dir" >&2; exit 1; }
server="unix:$dir/native"
export PULSE_SERVER="$server"
if timeout 5 pactl info </dev/null >/dev/null 2>&1; then
  echo "$server"
  exit 0
fi
for tool in pulseaudio pactl; do
  command -v "$tool" >/dev/null 2>&1 || { echo "sound server: $tool is not installed (apt-get install pulseaudio pulseaudio-utils)" >&2; exit 1; }
done
rm -f "$dir/native"
# As root pulseaudio warns that it is meant for a user session; that is fine for a throwaway server.
timeout 15 pulseaudio --daemonize=yes --system=false --exit-idle-time=-1 --disallow-exit --use-pid-file=false -n \
  --log-target="file:$dir/pulse.log" \
  --load="module-null-sink sink_name=snipsnull rate=44100" \
  --load="module-native-protocol-unix socket=$dir/native auth-anonymous=1" </dev/null >/dev/null 2>&1
for _ in 1 2 3 4 5 6 7 8 9 10; do
  if timeout 5 pactl info </dev/null >/dev/null 2>&1; then
    timeout 5 pactl set-default-sink snipsnull </dev/null >/dev/null 2>&1
    echo "$server"
    exit 0
  fi
  sleep 0.5
done
echo "sound server: pulseaudio did not start; its log ($dir/pulse.log) ends:" >&2
tail -n 5 "$dir/pulse.log" >&2 2>/dev/null
exit 1
